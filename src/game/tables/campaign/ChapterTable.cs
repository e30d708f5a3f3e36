/*
 * Defines the chapters and what their star boxes cost and hold. StarBoxs and StarCounts belong
 * together by index, so both arrays need the same length and order. The box values are group
 * numbers that DropTable fills.
 */
namespace Varnholt;

/// <summary>The chapters of the campaign.</summary>
public sealed class ChapterTable : TableBase<ChapterTable, ChapterRow>
{
    protected override void Init()
    {
        // Five levels with three stars each make 15, so the last box asks for every star of the
        // chapter, while the first opens at 5 and gives group 101010.
        AddLine(
            new(
                1,
                starBoxs: [101010, 101020, 101030],
                starCounts: [5, 10, 15],
                resName: "icon_forest",
                levelResName: "icon_forest_smail",
                langName: "chapter_name_010",
                langDesc: "chapter_desc_010"
            )
        );
        AddLine(
            new(
                2,
                starBoxs: [102010, 102020, 102030],
                starCounts: [10, 20, 30],
                resName: "icon_desert",
                levelResName: "icon_desert_smail",
                langName: "chapter_name_020",
                langDesc: "chapter_desc_020"
            )
        );
        // Fifteen levels give at most 15 * 3 = 45 stars, again the price of the last box.
        AddLine(
            new(
                3,
                starBoxs: [103010, 103020, 103030],
                starCounts: [15, 30, 45],
                resName: "icon_volcano",
                levelResName: "icon_volcano_smail",
                langName: "chapter_name_030",
                langDesc: "chapter_desc_030"
            )
        );
        AddLine(
            new(
                4,
                starBoxs: [103010, 103020, 103030],
                starCounts: [15, 30, 45],
                resName: "icon_desert",
                levelResName: "icon_desert_smail",
                langName: "chapter_name_030",
                langDesc: "chapter_desc_030"
            )
        );
    }
}
