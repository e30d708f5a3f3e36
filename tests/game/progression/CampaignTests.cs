/*
 * Plays the campaign through the shared ChapterData model and checks what wins, losses and chapter
 * boxes leave behind. The base class starts the models on empty stored texts before each test, and
 * its Saves helper tells whether a change reached the stored text. One test starts the models a
 * second time, on progress of its own.
 */
namespace Varnholt.Tests;

/// <summary>What passing a level unlocks.</summary>
public class CampaignTests : ProgressTest
{
    private static ChapterData Campaign => ChapterData.Inst;

    [Fact]
    public void A_level_unlocks_the_next_and_its_hero_once_and_keeps_its_best_stars()
    {
        List<int> unlocked = [];
        Facade.Chapter.OnLevelChanged += unlocked.Add;
        Assert.False(Saves(() => Campaign.OnEnter(100100)));
        Assert.True(Saves(() => Campaign.OnVictory(star: 2)));
        Assert.True(Saves(() => Campaign.OnVictory(100100, star: 3)));
        Assert.False(Saves(() => Campaign.OnVictory(100100, star: 1)));
        // Delegates made from the same list and method compare equal, so this removes the handler
        // added above.
        Facade.Chapter.OnLevelChanged -= unlocked.Add;

        Assert.Equal([100200], unlocked);
        Assert.Equal((100200, 100200, 3), (Campaign.CurLevel, Campaign.PlayLevel, Campaign.GetCurMaxAttCount()));
        Assert.Equal(
            (3, 3, 1),
            (Campaign.GetLevelStar(100100), Campaign.GetCurChapterStar(1), Campaign.GetChallengeCount(100100))
        );
        Assert.Equal([100100, 100200, 100400], HeroData.Inst.GetHeroList().Select(hero => hero.TabId));
        Assert.Equal((-1, 100400), (Campaign.UnLockHeroId(100100, true), Campaign.UnLockHeroId(100100, false)));
    }

    [Fact]
    public void The_campaign_ends_with_chapter_three_and_six_heroes()
    {
        // Chapters of 5, 10 and 15 levels take 30 wins at three stars each, so the last five
        // fights must leave the level at 103000.
        for (int fight = 0; fight < 35; fight++)
            Campaign.OnVictory(star: 3);

        Assert.Equal(103000, Campaign.CurLevel);
        Assert.Equal([15, 30, 45, 0], Enumerable.Range(1, 4).Select(Campaign.GetCurChapterStar));
        Assert.Equal([15, 30, 45, 3], Enumerable.Range(1, 4).Select(Campaign.GetAllChapterStar));
        Assert.Equal([false, false, false, true], Enumerable.Range(1, 4).Select(Campaign.IsLockChapter));
        Assert.Equal(6, HeroData.Inst.HeroListUnStable.Count);
    }

    // Level 1-2 teaches the stand button. A player who reached a later level without that lesson gets it on entering.
    [Theory]
    [InlineData(100200, false)]
    [InlineData(100300, true)]
    public void The_stand_button_comes_with_the_first_level_past_the_one_that_teaches_it(int reached, bool isGiven)
    {
        // With three dollar signs only triple braces form a hole, so the closing pair at the end
        // stays plain JSON.
        Start(user: $$$"""{"ChapterDb":{"CurLevel":{{{reached}}}},"FuncUnlockDb":{"StandButton":false}}""");
        Campaign.OnEnter(reached);
        Assert.Equal(isGiven, FuncUnlockData.Inst.StandButton);
    }

    [Fact]
    public void A_streak_starts_again_when_the_luck_turns()
    {
        foreach (var (won, streak) in new[] { (true, 1), (true, 2), (false, -1), (false, -2), (true, 1) })
        {
            // The sign tells wins from losses: a loss after a streak of 2 gives -1, not 1.
            Campaign.OnLevelBalance(won);
            Assert.Equal(streak, Campaign.SuccCount);
        }
    }

    [Fact]
    public void A_chapter_has_three_boxes()
    {
        // Box indexes run from 0 to 2; either side of that is refused without touching the
        // chapter.
        Assert.False(Campaign.UpdateChapterBox(2, 3));
        Assert.False(Campaign.UpdateChapterBox(2, -1));
        Assert.True(Campaign.UpdateChapterBox(2, 2));
        Assert.Equal([0, 0, 1], Campaign.GetChapterNode(2).BoxStatus);
    }
}
