namespace Varnholt;

/// <summary>What a fight must achieve to earn one star.</summary>
public sealed class StarConditionRow(
    int id,
    int type = 0,
    int[]? param = null,
    string langDesc = "",
    string[]? descFormat = null
) : TableRowBase
{
    public int ID { get; set; } = id;

    /// <summary>1 won, 2 rounds, 3 heroes dead, 4 heroes used, 5 professions used, 6 hits taken.</summary>
    public int Type { get; set; } = type;

    public int[] Param { get; set; } = param ?? [];
    public string LangDesc { get; set; } = langDesc;

    /// <summary>The values for the text; "LangType(key)" in one stands for that key's text.</summary>
    public string[] DescFormat { get; set; } = descFormat ?? [""];

    public override int GetId() => ID;
}
