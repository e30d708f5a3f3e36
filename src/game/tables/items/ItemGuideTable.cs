/*
 * Lists the sources that ItemRow.Source refers to by id, so an id changed here must change in
 * ItemTable too.
 */
namespace Varnholt;

/// <summary>Where the upgrade materials come from.</summary>
public sealed class ItemGuideTable : TableBase<ItemGuideTable, ItemGuideRow>
{
    protected override void Init()
    {
        AddLine(FromLevel(100100, level: 100600, "2-1"));
        AddLine(FromLevel(100200, level: 100700, "2-2"));
        AddLine(FromLevel(100300, level: 101200, "2-7"));
        AddLine(FromLevel(100400, level: 101300, "2-8"));
        AddLine(FromLevel(100500, level: 100800, "2-3"));
        AddLine(FromLevel(100600, level: 100900, "2-4"));
        AddLine(FromLevel(100700, level: 101400, "2-9"));
        AddLine(FromLevel(100800, level: 101500, "2-10"));
        AddLine(FromLevel(100900, level: 101000, "2-5"));
        AddLine(FromLevel(101000, level: 101100, "2-6"));
        // Same level as 100800, but a row of its own: item 30120 lists 100800, and item 30130
        // lists this one.
        AddLine(FromLevel(101100, level: 101500, "2-10"));
        AddLine(new(101200, type: 2, access: 2, param: 101600, langDesc: "static_level_item"));
    }

    /// <summary>
    /// The label is typed by hand and not derived from the level, so both must change together:
    /// 100600 reads "2-1".
    /// </summary>
    private static ItemGuideRow FromLevel(int id, int level, string label) =>
        new(id, type: 1, access: 1, param: level, langDesc: "item_source_level", descFormat: [label]);
}
