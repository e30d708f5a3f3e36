using static Varnholt.ItemRow;

namespace Varnholt;

/// <summary>The currencies, the upgrade materials, the revive item and the healing potion.</summary>
public sealed class ItemTable : TableBase<ItemTable, ItemRow>
{
    protected override void Init()
    {
        // Each currency is two items: the heap that drops, and the single piece that prices are given in.
        AddLine(Currency(10100, GoldType, "icon_golds", textsOf: 10100));
        AddLine(Currency(10101, GoldType, "icon_gold", textsOf: 10100));
        AddLine(Currency(20100, DiamondType, "icon_diamonds", textsOf: 20100));
        AddLine(Currency(20101, DiamondType, "icon_diamond", textsOf: 20100));

        AddLine(InBag(30100, "icon_book_004"));

        AddLine(InBag(30110, "icon_book_002", source: [100100, 100200, 100300, 100400]));
        AddLine(InBag(30120, "icon_book_003", source: [100500, 100600, 100700, 100800]));
        AddLine(InBag(30130, "icon_book_001", source: [100900, 101000, 101100]));

        AddLine(InBag(30210, "icon_book_002_2", source: [101200], describedAs: 30110));
        AddLine(InBag(30220, "icon_book_003_2", source: [101200], describedAs: 30120));
        AddLine(InBag(30230, "icon_book_001_2", source: [101200], describedAs: 30130));

        // Three more grades of the three books, which nothing grants or spends.
        foreach (int grade in (int[])[30300, 30400, 30500])
        foreach (int book in (int[])[10, 20, 30])
            AddLine(InBag(grade + book, "icon_sword", source: [100400, 100500], describedAs: 30100 + book));

        AddLine(
            new(
                40100,
                BattleType,
                usage: 2,
                propType: 1,
                propParam: 999,
                icon: "icon_Potion_001",
                langName: "item_name_30530",
                langDesc: "item_desc_003"
            )
        );
    }

    private static ItemRow Currency(int id, int type, string icon, int textsOf) =>
        new(id, type, icon: icon, langName: $"item_name_{textsOf}", langDesc: $"item_desc_{textsOf}");

    private static ItemRow InBag(int id, string icon, int[]? source = null, int? describedAs = null) =>
        new(id, BagType, source, icon: icon, langName: $"item_name_{id}", langDesc: $"item_desc_{describedAs ?? id}");
}
