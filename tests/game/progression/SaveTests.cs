/*
 * Checks how the player's save is written, read back and mended when it is damaged or incomplete.
 * Most tests hand a stored text to Start, which launches the models on it, then look at the
 * models, at the text written by the next batch and at the copies kept aside. Damage leaves a copy
 * of the text, while a member that is merely absent is filled in silently. The last two tests deal
 * with the write queue itself: what a batch contains and when it is written.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Writing the save, and mending one that is damaged.</summary>
public class SaveTests : ProgressTest
{
    /// <summary>
    /// Hero 999900, level 7 and item 8 are unknown ids. Members stand in the order in which the
    /// record is written, since the text is compared as a whole.
    /// </summary>
    private const string Veteran = """
        {"HeroDb":[
        {"DbId":1,"TabId":100100,"Level":3,"SkillId":100100,"PassiveSkills":[1010110,2000210],"ForChoiceSkills":null},
        {"DbId":2,"TabId":999900,"Level":1,"SkillId":5,"PassiveSkills":null,"ForChoiceSkills":[]},
        {"DbId":4,"TabId":100400,"Level":1,"SkillId":100400,"PassiveSkills":null,
        "ForChoiceSkills":[1040110,1040210,2000610]}],
        "ChapterDb":{"CurLevel":100300,"Chapters":[{"ID":1,"StarCount":5,"BoxStatus":[1,0,0]}],
        "Levels":[{"ID":100100,"StarCount":3,"ChallengeCount":2},{"ID":7,"StarCount":2,"ChallengeCount":1}]},
        "SeatDb":[{"HeroDbId":4,"X":2,"Y":3}],"ItemDb":[{"TabId":30110,"Count":4},{"TabId":8,"Count":1}],
        "CurrencyDb":{"Gold":0,"Diamond":61},"FuncUnlockDb":{"StandButton":true},"HeroLastDbId":4}
        """;

    [Fact]
    public void A_first_run_writes_the_starting_squad_and_no_settings()
    {
        const string expected = """
            {"HeroDb":[
            {"DbId":1,"TabId":100100,"Level":1,"SkillId":100100,"PassiveSkills":null,"ForChoiceSkills":null},
            {"DbId":2,"TabId":100200,"Level":1,"SkillId":100200,"PassiveSkills":null,"ForChoiceSkills":null}],
            "ChapterDb":{"CurLevel":100100,"Chapters":[],"Levels":[]},
            "SeatDb":[{"HeroDbId":1,"X":1,"Y":4},{"HeroDbId":2,"X":3,"Y":4}],"ItemDb":null,
            "CurrencyDb":{"Gold":2000,"Diamond":50},"FuncUnlockDb":{"StandButton":false},"HeroLastDbId":2}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), Written());
        // Settings are stored only once one is changed; until then their key stays empty.
        Assert.Equal("", Written(SettingKey));

        SettingData.Inst.Vibrate = false;
        Assert.Equal(
            """{"Vibrate":false,"PushAlarm":true,"TimeScale":1,"Range":false,"Number":true}""",
            Written(SettingKey)
        );
    }

    [Fact]
    public void A_save_loads_and_is_written_back_byte_for_byte_with_its_unknown_ids()
    {
        Start(Veteran);

        // The hero with the unknown table id is missing from the list but stays in the record,
        // where the last check finds it again.
        Assert.Equal([100100, 100400], HeroData.Inst.GetHeroList().Select(hero => hero.TabId));
        // Zero gold is a real amount and must not be taken for a new player's missing 2000.
        Assert.Equal((3, 100300, 0), (Warrior.Level, ChapterData.Inst.PlayLevel, CurrencyData.Inst.Gold));
        Assert.EndsWith("[Hero:Init] Init Hero Error, DbId =2", Assert.Single(Errors));
        // The stored text still has its line breaks. Saving makes the record write itself anew on
        // one line, so the comparison tests the writer and not the text put in.
        UserDB.Inst.Save();
        Assert.Equal(Veteran.ReplaceLineEndings(""), Written());
    }

    [Theory]
    [InlineData("""{"HeroDb":[{"DbId":1,"Tab""")]
    [InlineData("""{"HeroDb":7}""")]
    [InlineData("""{"HeroLastDbId":null}""")]
    [InlineData("""{"CurrencyDb":{"Gold":99999999999}}""")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"HeroDb":null}""")]
    [InlineData("""{"HeroDb":[null],"SeatDb":[null],"ItemDb":[null]}""")]
    [InlineData("""{"HeroDb":[{"DbId":1,"TabId":100100},{"DbId":1,"TabId":100200}],"HeroLastDbId":1}""")]
    [InlineData("""{"HeroDb":[{"DbId":1,"TabId":100100,"ForChoiceSkills":[1,2,3]}],"HeroLastDbId":1}""")]
    [InlineData("""{"ChapterDb":{"CurLevel":100100,"Chapters":null,"Levels":[null]}}""")]
    [InlineData("""{"ChapterDb":{"CurLevel":42}}""")]
    [InlineData("""{"ChapterDb":{"CurLevel":100100,"Chapters":[{"ID":1,"BoxStatus":null}]}}""")]
    [InlineData("""{"ChapterDb":{"CurLevel":100100,"Chapters":[{"ID":1,"BoxStatus":[1]}]}}""")]
    public void A_damaged_save_is_kept_aside_and_the_game_can_be_played(string damaged)
    {
        Start(damaged);

        // Whatever was damaged, the mended progress must begin at level 100100: one win then leads
        // to 100200, even where the stored level was 42.
        ChapterData.Inst.OnEnter(ChapterData.Inst.CurLevel);
        ChapterData.Inst.OnVictory(star: 3);
        ItemHelper.AddItem(30110, 1);
        Assert.True(ChapterData.Inst.UpdateChapterBox(1, 2));
        Assert.Equal(100200, ChapterData.Inst.CurLevel);
        // The choices 1, 2 and 3 are no skills of the warrior and are cleared instead of being
        // offered.
        Assert.Null(Warrior.ForChoiceSkills);
        // One of the texts gives two heroes the id 1; seats refer to heroes by this id, so it must
        // be unique.
        Assert.Distinct(UserDB.Inst.DB.HeroDb.Select(hero => hero.DbId));
        Assert.NotEqual(damaged, Written());
        Assert.Equal(damaged, Preferences.KeptAside(UserKey + ".damaged-1"));
        // The copy can be read through KeptAside but does not exist as an ordinary preference.
        Assert.False(Preferences.HasKey(UserKey + ".damaged-1"));
    }

    [Theory]
    [InlineData("""{"HeroDb":[{"DbId":1,"TabId":5}]}""", 1)]
    [InlineData(
        """{"HeroDb":[{"DbId":3,"TabId":100100,"SkillId":100100},{"DbId":1,"TabId":5}],"CurrencyDb":{"Gold":9}}""",
        1
    )]
    [InlineData("""{"ChapterDb":{"CurLevel":100200}}""", 0)]
    public void A_save_that_only_lacks_members_is_played_without_a_copy_aside(string lacking, int unknownHeroes)
    {
        Start(lacking);

        Assert.Equal("", Preferences.KeptAside(UserKey + ".damaged-1"));
        Assert.Empty(Warnings);
        Assert.Equal(unknownHeroes, Errors.Count(error => error.Contains("Init Hero Error")));
        // The texts have no counter, so it must be set to the highest id in use, wherever in the
        // list that hero stands.
        Assert.Equal(UserDB.Inst.DB.HeroDb.Max(hero => hero.DbId), UserDB.Inst.DB.HeroLastDbId);
    }

    [Fact]
    public void Progress_without_lists_of_chapters_and_levels_is_read_as_it_stands_and_played_on()
    {
        const string stored = """
            {"HeroDb":[{"DbId":1,"TabId":100100,"Level":1,"SkillId":100100,"PassiveSkills":null,"ForChoiceSkills":null}],
            "ChapterDb":{"CurLevel":100100,"Chapters":null,"Levels":null},"SeatDb":null,"ItemDb":null,
            "CurrencyDb":{"Gold":5,"Diamond":0},"FuncUnlockDb":{"StandButton":false},"HeroLastDbId":1}
            """;
        // Null lists are a valid state here, not damage: nothing may be rewritten, warned about or
        // kept aside.
        Start(stored.ReplaceLineEndings(""));

        Assert.Equal(stored.ReplaceLineEndings(""), Preferences.GetText(UserKey));
        Assert.Equal("", Preferences.GetText(UserKey + ".damaged-1"));
        Assert.Empty(Warnings);
        var chapters = ChapterData.Inst;
        // Without a list the queries answer as for a level never played: no record, no stars, not
        // passed.
        Assert.Null(chapters.Get(100100));
        Assert.Equal(
            (0, false, 0, 0),
            (
                chapters.GetLevelStar(100100),
                chapters.IsPass(100100),
                chapters.GetChallengeCount(100100),
                chapters.GetCurChapterStar(1)
            )
        );

        chapters.OnEnter(100100);
        // The win has to create both lists before it can note its stars, and the box needs the
        // chapter entry made here.
        chapters.OnVictory(star: 2);
        Assert.True(chapters.UpdateChapterBox(1, 0));

        Assert.Contains(
            """
            "ChapterDb":{"CurLevel":100200,"Chapters":[{"ID":1,"StarCount":2,"BoxStatus":[1,0,0]}],"Levels":[{"ID":100100,"StarCount":2,"ChallengeCount":1}]}
            """,
            Written()
        );
    }

    [Fact]
    public void Progress_that_the_levels_still_record_is_won_back()
    {
        Start(
            """
            {"HeroDb":[{"DbId":1,"TabId":100100,"Level":0}],"HeroLastDbId":1,"ChapterDb":{"CurLevel":0,"Chapters":null,
            "Levels":[{"ID":100100,"StarCount":99},{"ID":100200,"StarCount":2},{"ID":100300,"StarCount":-1}]}}
            """
        );

        // Stars are brought into the range 0 to 3: 99 counts as 3, 2 stays and -1 becomes 0, which
        // makes 5 for the chapter. The highest level with stars is 100200, so play resumes at
        // 100300, although the stored level was 0.
        Assert.Equal((100300, 5), (ChapterData.Inst.CurLevel, ChapterData.Inst.GetCurChapterStar(1)));
        // Level 0 is raised to 1, and the missing skill is filled in with the warrior's own.
        Assert.Equal((1, 100100), (Warrior.Level, Warrior.SkillId));
    }

    [Fact]
    public void Each_damaged_text_is_kept_once_and_none_replaces_another()
    {
        // The repeated text takes no second number, so "{other" gets number 2 and number 3 stays
        // free.
        foreach (string text in (string[])["{cut", "{cut", "{other"])
            Start(settings: text);

        Assert.True(SettingData.Inst.Number);
        Assert.Equal(
            ["{cut", "{other", ""],
            Enumerable.Range(1, 3).Select(number => Preferences.KeptAside($"{SettingKey}.damaged-{number}"))
        );
    }

    [Fact]
    public void A_save_id_is_not_repeated_when_the_stored_counter_is_behind()
    {
        Start("""{"HeroDb":[{"DbId":7,"TabId":100100}],"HeroLastDbId":1}""");
        // The new id follows the highest one in use, 7, and not the stored counter, which would
        // give 2.
        Assert.Equal(8, HeroData.Inst.AddHero(HeroTable.Get(100300)!).DbId);
    }

    [Fact]
    public void A_batch_puts_the_latest_state_on_the_disk_before_the_frame_ends()
    {
        CurrencyData.Inst.AddGold(1);
        // Setting the level asks for no save. It reaches the disk because the gold queued the
        // record itself, which is turned into text only when the batch is written.
        Warrior.Level = 5;
        PrefsManager.Singleton.SaveImmediate();

        // The file holds each saved text as a JSON string, so its quotes appear with a backslash
        // before them.
        Assert.Contains("""\"Level\":5""", File.ReadAllText(Path.Combine(Application.PersistentFolder, "prefs.json")));
    }

    [Fact]
    public void The_queue_is_written_every_180_seconds()
    {
        // A manager of its own has only this record in its queue, and it writes only when the loop
        // below calls Update.
        var prefs = new PrefsManager();
        prefs.SaveObject(new SystemPrefs());
        Stage.FrameTime = 0.05;

        // The limit of 200 seconds ends the loop if nothing is ever written; the range check then
        // fails.
        while (!Preferences.HasKey("Varnholt.SystemPrefs") && Time.Now < 200)
        {
            Stage.Step();
            prefs.Update();
        }
        // 3600 frames of 0.05 seconds make 180; the margin of two frames allows for rounding in
        // the summed time.
        Assert.InRange(Time.Now, 179.9f, 180.1f);
    }
}
