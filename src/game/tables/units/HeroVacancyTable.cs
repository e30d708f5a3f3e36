/*
 * Lists the hero page's slots, the first six with a silhouette and the others with a picture shown
 * as it is.
 */
namespace Varnholt;

/// <summary>The slots for heroes that are still to be won.</summary>
public sealed class HeroVacancyTable : TableBase<HeroVacancyTable, HeroVacancyRow>
{
    protected override void Init()
    {
        AddLine(new(100100, bodyIcon: "body_hero_1"));
        AddLine(new(100200, bodyIcon: "body_hero_2"));
        AddLine(new(100300, bodyIcon: "body_hero_5"));
        AddLine(new(100400, bodyIcon: "body_hero_3"));
        AddLine(new(100500, bodyIcon: "body_hero_4"));
        AddLine(new(100600, bodyIcon: "body_hero_6"));

        // Number 7 becomes id 100700 and number 26 becomes 102600. BodyIcon stays empty so that
        // VacancyIcon is used.
        for (int number = 7; number <= 26; number++)
            AddLine(new(100000 + number * 100, vacancyIcon: $"body_hero_{number}"));
    }
}
