namespace Varnholt;

/// <summary>One line in the list of places where an item is found.</summary>
public sealed class ItemGuideRow(
    int id,
    int type = 0,
    int access = 0,
    int param = 0,
    string langDesc = "",
    string[]? descFormat = null
) : TableRowBase
{
    public int ID { get; set; } = id;

    /// <summary>1 has a go button, 2 is text only.</summary>
    public int Type { get; set; } = type;

    /// <summary>1 leads to the level <see cref="Param"/>, 2 leads nowhere.</summary>
    public int Access { get; set; } = access;

    public int Param { get; set; } = param;
    public string LangDesc { get; set; } = langDesc;
    public string[] DescFormat { get; set; } = descFormat ?? [""];

    public override int GetId() => ID;
}
