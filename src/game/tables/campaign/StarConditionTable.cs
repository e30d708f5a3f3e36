/*
 * Defines the star conditions that ChapterIndexTable names by id. Param holds the numbers of a
 * condition and DescFormat the values shown in its text, so a changed limit has to be changed in
 * both.
 */
namespace Varnholt;

/// <summary>The conditions that levels ask for their stars.</summary>
public sealed class StarConditionTable : TableBase<StarConditionTable, StarConditionRow>
{
    protected override void Init()
    {
        AddLine(new(100100, type: 1, langDesc: "star_condition_desc_100100"));
        AddLine(new(100200, type: 2, param: [30], langDesc: "star_condition_desc_100200", descFormat: ["30"]));
        // Uses the same text key as the 30-round row; only the value put into the text differs.
        AddLine(new(100210, type: 2, param: [50], langDesc: "star_condition_desc_100200", descFormat: ["50"]));
        AddLine(new(100220, type: 2, param: [70], langDesc: "star_condition_desc_100200", descFormat: ["70"]));
        AddLine(new(100300, type: 3, param: [0], langDesc: "star_condition_desc_100300", descFormat: ["0"]));
        AddLine(new(100400, type: 3, param: [1], langDesc: "star_condition_desc_100400", descFormat: ["1"]));
        AddLine(new(100410, type: 3, param: [2], langDesc: "star_condition_desc_100400", descFormat: ["2"]));
        AddLine(new(100500, type: 4, param: [3], langDesc: "star_condition_desc_100500", descFormat: ["3"]));
        // The two parameters share one text value, in which each name is fetched through its own
        // language key and a slash stands between them.
        AddLine(
            new(
                100600,
                type: 5,
                param: [1, 2],
                langDesc: "star_condition_desc_100600",
                descFormat: ["LangType(hero_name_100100)/LangType(hero_name_100200)"]
            )
        );
        AddLine(new(100700, type: 6, param: [20], langDesc: "star_condition_desc_100700", descFormat: ["20"]));
    }
}
