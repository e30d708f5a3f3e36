namespace Varnholt;

/// <summary>The currencies, the upgrade materials, the revive item and the healing potion.</summary>
public sealed class ItemTable : TableBase<ItemTable, ItemRow>
{
    protected override void Init()
    {
        AddLine(
            new(10100, ItemRow.GoldType, icon: "icon_golds", langName: "item_name_10100", langDesc: "item_desc_10100")
        );
        AddLine(
            new(10101, ItemRow.GoldType, icon: "icon_gold", langName: "item_name_10100", langDesc: "item_desc_10100")
        );

        AddLine(
            new(
                20100,
                ItemRow.DiamondType,
                icon: "icon_diamonds",
                langName: "item_name_20100",
                langDesc: "item_desc_20100"
            )
        );
        AddLine(
            new(
                20101,
                ItemRow.DiamondType,
                icon: "icon_diamond",
                langName: "item_name_20100",
                langDesc: "item_desc_20100"
            )
        );

        AddLine(
            new(30100, ItemRow.BagType, icon: "icon_book_004", langName: "item_name_30100", langDesc: "item_desc_30100")
        );
        AddLine(
            new(
                30110,
                ItemRow.BagType,
                source: [100100, 100200, 100300, 100400],
                icon: "icon_book_002",
                langName: "item_name_30110",
                langDesc: "item_desc_30110"
            )
        );
        AddLine(
            new(
                30120,
                ItemRow.BagType,
                source: [100500, 100600, 100700, 100800],
                icon: "icon_book_003",
                langName: "item_name_30120",
                langDesc: "item_desc_30120"
            )
        );
        AddLine(
            new(
                30130,
                ItemRow.BagType,
                source: [100900, 101000, 101100],
                icon: "icon_book_001",
                langName: "item_name_30130",
                langDesc: "item_desc_30130"
            )
        );
        AddLine(
            new(
                30210,
                ItemRow.BagType,
                source: [101200],
                icon: "icon_book_002_2",
                langName: "item_name_30210",
                langDesc: "item_desc_30110"
            )
        );
        AddLine(
            new(
                30220,
                ItemRow.BagType,
                source: [101200],
                icon: "icon_book_003_2",
                langName: "item_name_30220",
                langDesc: "item_desc_30120"
            )
        );
        AddLine(
            new(
                30230,
                ItemRow.BagType,
                source: [101200],
                icon: "icon_book_001_2",
                langName: "item_name_30230",
                langDesc: "item_desc_30130"
            )
        );
        AddLine(
            new(
                30310,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30310",
                langDesc: "item_desc_30110"
            )
        );
        AddLine(
            new(
                30320,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30320",
                langDesc: "item_desc_30120"
            )
        );
        AddLine(
            new(
                30330,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30330",
                langDesc: "item_desc_30130"
            )
        );
        AddLine(
            new(
                30410,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30410",
                langDesc: "item_desc_30110"
            )
        );
        AddLine(
            new(
                30420,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30420",
                langDesc: "item_desc_30120"
            )
        );
        AddLine(
            new(
                30430,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30430",
                langDesc: "item_desc_30130"
            )
        );
        AddLine(
            new(
                30510,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30510",
                langDesc: "item_desc_30110"
            )
        );
        AddLine(
            new(
                30520,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30520",
                langDesc: "item_desc_30120"
            )
        );
        AddLine(
            new(
                30530,
                ItemRow.BagType,
                source: [100400, 100500],
                icon: "icon_sword",
                langName: "item_name_30530",
                langDesc: "item_desc_30130"
            )
        );

        AddLine(
            new(
                40100,
                ItemRow.BattleType,
                usage: 2,
                propType: 1,
                propParam: 999,
                icon: "icon_Potion_001",
                langName: "item_name_30530",
                langDesc: "item_desc_003"
            )
        );
    }
}
