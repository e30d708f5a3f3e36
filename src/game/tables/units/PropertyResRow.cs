namespace Varnholt;

/// <summary>The language keys of one attribute, under the attribute type's number.</summary>
public sealed class PropertyResRow(int id, int isBattle = 1, string langName = "", string langDesc = "") : TableRowBase
{
    public int ID { get; set; } = id;
    public int IsBattle { get; set; } = isBattle;
    public string LangName { get; set; } = langName;
    public string LangDesc { get; set; } = langDesc;

    public override int GetId() => ID;
}
