namespace Varnholt;

/// <summary>One text of the game under its language key.</summary>
public class LanguageRow(int id, string key, int isBreak, string chinese, string english) : TableRowBase
{
    public int ID { get; } = id;
    public string Enum { get; } = key;
    public int IsBreak { get; } = isBreak;
    public string Chinese { get; } = chinese;
    public string English { get; } = english;

    public override int GetId() => ID;
}
