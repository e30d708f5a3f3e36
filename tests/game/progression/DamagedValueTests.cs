/*
 * Stores damaged or oddly written JSON and checks which values come out of it. The main test goes
 * past the models: it puts a text under the key from KeyOf, reads it through Load as the matching
 * record type, and compares the result with Holds. The other two tests launch the models with
 * Start, to see the warning's wording and what the next save writes. KeyOf and Load must pair each
 * record name with the same type, or the text is stored under one key and looked for under
 * another.
 */
using System.Text.Json.Nodes;
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>A value of a saved record that cannot be read costs that value, never the rest of the record.</summary>
public class DamagedValueTests : ProgressTest
{
    /// <summary>
    /// A member of each type of each saved record, as a player's hand or a broken disk may leave it: the stored text,
    /// what the record then holds, and whether the text had to be kept aside.
    /// </summary>
    [Theory]
    // Whole numbers, in the currencies.
    [InlineData("UserData", """{"CurrencyDb":{"Gold":"100","Diamond":7}}""", """{"CurrencyDb":{"Gold":100}}""", false)]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":2.0,"Diamond":1e3}}""",
        """{"CurrencyDb":{"Gold":2,"Diamond":1000}}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"gold":5,"DIAMOND":6}}""",
        """{"CurrencyDb":{"Gold":5,"Diamond":6}}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":2147483647,"Diamond":-0}}""",
        """{"CurrencyDb":{"Gold":2147483647,"Diamond":0}}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":null,"Diamond":7}}""",
        """{"CurrencyDb":{"Gold":0,"Diamond":7}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":1.5,"Diamond":7}}""",
        """{"CurrencyDb":{"Gold":0,"Diamond":7}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":1e10,"Diamond":7}}""",
        """{"CurrencyDb":{"Gold":0,"Diamond":7}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":-2147483649,"Diamond":7}}""",
        """{"CurrencyDb":{"Gold":0,"Diamond":7}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":"12 gold","Diamond":7}}""",
        """{"CurrencyDb":{"Gold":0,"Diamond":7}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":"\ud800","\udc00":1,"Diamond":7}}""",
        """{"CurrencyDb":{"Gold":0,"Diamond":7}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":true,"Diamond":[7]}}""",
        """{"CurrencyDb":{"Gold":0,"Diamond":0}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":5,"Gold":6,"Diamond":7}}""",
        """{"CurrencyDb":{"Gold":6,"Diamond":7}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"CurrencyDb":{"Gold":5,"Silver":9,"Diamond":7}}""",
        """{"CurrencyDb":{"Gold":5,"Diamond":7}}""",
        true
    )]
    [InlineData("UserData", """{"HeroLastDbId":"2","CurrencyDb":{"Gold":5}}""", """{"HeroLastDbId":2}""", false)]
    // The members of a hero, an entry of a list of records.
    [InlineData(
        "UserData",
        """{"HeroDb":[{"DbId":1,"TabId":100100,"Level":2.5}],"HeroLastDbId":1}""",
        """{"HeroDb":[{"DbId":1,"TabId":100100,"Level":1}]}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"HeroDb":[{"DbId":1,"TabId":100100,"Level":"4"}],"HeroLastDbId":1}""",
        """{"HeroDb":[{"Level":4}]}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"HeroDb":[{"DbId":1,"TabId":100100,"PassiveSkills":[null,1010110,"x","2000210"]}],"HeroLastDbId":1}""",
        """{"HeroDb":[{"PassiveSkills":[1010110,2000210]}]}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"HeroDb":[{"DbId":1,"TabId":100100,"PassiveSkills":null}],"HeroLastDbId":1}""",
        """{"HeroDb":[{"PassiveSkills":null}]}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"HeroDb":[{"DbId":1,"TabId":100100,"PassiveSkills":1010110}],"HeroLastDbId":1}""",
        """{"HeroDb":[{"TabId":100100,"PassiveSkills":null}]}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"HeroDb":[7,{"DbId":2,"TabId":100200},null],"HeroLastDbId":2}""",
        """{"HeroDb":[{"DbId":2,"TabId":100200}]}""",
        true
    )]
    [InlineData("UserData", """{"HeroDb":{"DbId":1},"HeroLastDbId":3}""", """{"HeroDb":[],"HeroLastDbId":3}""", true)]
    // A nested record, its list of records and its array of whole numbers.
    [InlineData("UserData", """{"ChapterDb":{"CurLevel":"101100"}}""", """{"ChapterDb":{"CurLevel":101100}}""", false)]
    [InlineData("UserData", """{"ChapterDb":7,"HeroLastDbId":3}""", """{"ChapterDb":null,"HeroLastDbId":3}""", true)]
    [InlineData(
        "UserData",
        """{"ChapterDb":null,"HeroLastDbId":3}""",
        """{"ChapterDb":null,"HeroLastDbId":3}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"ChapterDb":{"CurLevel":100200,"Chapters":[{"ID":1,"BoxStatus":[1,"x",1]}]}}""",
        """{"ChapterDb":{"Chapters":[{"ID":1,"BoxStatus":[1,0,1]}]}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"ChapterDb":{"CurLevel":100200,"Chapters":[{"ID":1,"BoxStatus":"1,1,1"}]}}""",
        """{"ChapterDb":{"Chapters":[{"ID":1,"BoxStatus":[0,0,0]}]}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"ChapterDb":{"CurLevel":100200,"Levels":[{"ID":100100,"StarCount":"3","ChallengeCount":{}}]}}""",
        """{"ChapterDb":{"Levels":[{"ID":100100,"StarCount":3,"ChallengeCount":0}]}}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"SeatDb":[{"HeroDbId":1,"X":"2","Y":4.0},{"HeroDbId":2,"X":false,"Y":4}]}""",
        """{"SeatDb":[{"HeroDbId":1,"X":2,"Y":4},{"HeroDbId":2,"X":0,"Y":4}]}""",
        true
    )]
    [InlineData(
        "UserData",
        """{"ItemDb":[{"TabId":30110,"Count":"5"}]}""",
        """{"ItemDb":[{"TabId":30110,"Count":5}]}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"ItemDb":[{"TabId":30110,"Count":"five"},{"TabId":"30120","Count":2}]}""",
        """{"ItemDb":[{"TabId":30110,"Count":0},{"TabId":30120,"Count":2}]}""",
        true
    )]
    // Switches.
    [InlineData(
        "UserData",
        """{"FuncUnlockDb":{"StandButton":"true"},"HeroLastDbId":3}""",
        """{"FuncUnlockDb":{"StandButton":true}}""",
        false
    )]
    [InlineData(
        "UserData",
        """{"FuncUnlockDb":{"StandButton":1},"HeroLastDbId":3}""",
        """{"FuncUnlockDb":{"StandButton":false},"HeroLastDbId":3}""",
        true
    )]
    [InlineData(
        "SettingData",
        """{"Vibrate":false,"PushAlarm":null,"TimeScale":"x","Range":true}""",
        """{"Vibrate":false,"PushAlarm":true,"TimeScale":1,"Range":true}""",
        true
    )]
    [InlineData("SettingData", """{"vibrate":"False","TimeScale":3e0}""", """{"Vibrate":false,"TimeScale":3}""", false)]
    // The tutorial's and the story's lists, and the read-only count that they write first.
    [InlineData(
        "GuideData",
        """{"Count":2,"Ids":[1,"2",null],"Counters":[{"Id":5,"Count":"3"},null,7]}""",
        """{"Ids":[1,2],"Counters":[{"Id":5,"Count":3}]}""",
        true
    )]
    [InlineData(
        "GuideData",
        """{"Count":"many","Ids":[201],"Counters":null}""",
        """{"Ids":[201],"Counters":null}""",
        false
    )]
    [InlineData("PlotData", """{"Count":1,"Ids":[100100]}""", """{"Ids":[100100]}""", false)]
    [InlineData("PlotData", """{"Count":1,"Ids":"100100"}""", "null", true)]
    // Texts.
    [InlineData(
        "",
        """{"lastUserId":42,"serialnumber":null,"deviceID":"d"}""",
        """{"lastUserId":"42","serialnumber":"","deviceID":"d"}""",
        true
    )]
    public void A_damaged_value_costs_only_itself(string record, string stored, string survives, bool keptAside)
    {
        // A number is accepted when its value is a whole number within int range, however it is
        // spelled: "100", 2.0 and 1e3 give 100, 2 and 1000, while 1.5, 1e10 and -2147483649 are
        // dropped. Member names match in any case. Of two members with one name the last wins, so
        // Gold 5 then 6 gives 6, but the text still counts as damaged. A dropped value leaves the
        // member's default, which need not be zero: Level and TimeScale become 1 and PushAlarm
        // true.
        var key = KeyOf(record);
        // Lists and fixed arrays lose a bad entry differently. A list closes the gap, so
        // PassiveSkills [null,1010110,"x","2000210"] becomes [1010110,2000210]. BoxStatus keeps
        // its places, because the index says which box is meant: [1,"x",1] becomes [1,0,1]. Null
        // is a legal value for PassiveSkills, Counters and ChapterDb and leaves no copy, but for a
        // number, a switch or a text it is damage. The stored Count of the tutorial and story
        // records is ignored, so even "many" does no harm there.
        Preferences.SetText(key, stored);

        // "null" for a record of which nothing could be read, so that its model starts afresh.
        var loaded = JsonNode.Parse(Load(record));

        // The comparison is one-sided for objects: a row names only the members it cares about,
        // and others in the loaded record are ignored, so the first row passes without mentioning
        // Diamond. Arrays must agree in length and order, which is how a bad entry that was left
        // in a list would be noticed. A record that loads as null matches the row "null", since
        // both parse to a null node.
        Assert.True(Holds(JsonNode.Parse(survives), loaded), $"{survives} is not in {loaded?.ToJsonString()}");
        // The copy is the whole stored text, unchanged, not just the value that was dropped. One
        // text is loaded here, so its copy can only have number 1; rows without damage expect an
        // empty answer.
        Assert.Equal(keptAside ? stored : "", Preferences.KeptAside(key + ".damaged-1"));
        // Warning and copy go together: a row that is merely converted, such as "100" for Gold,
        // must cause neither.
        Assert.Equal(keptAside, Warnings.Any(warning => warning.Contains(key)));
        // Damage is reported as a warning, so an error here means that loading itself went wrong.
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_warning_names_each_member_that_was_dropped()
    {
        // Three kinds of loss in one text: a value inside a list entry, a value in a nested record
        // and a member that the record does not have. All must appear in a single warning, list
        // entries with their index.
        Start("""{"HeroDb":[{"DbId":1,"TabId":100100,"Level":"x"}],"CurrencyDb":{"Gold":1.5,"Diamond":9},"Junk":0}""");

        var warning = Assert.Single(Warnings);
        foreach (var member in (string[])["HeroDb[0].Level", "CurrencyDb.Gold", "Junk"])
            Assert.Contains(member, warning);
        Assert.DoesNotContain("Diamond", warning);
        // Diamond is read although Gold beside it was dropped. The text has no HeroLastDbId, so
        // the 1 comes from the highest DbId among the heroes.
        Assert.Equal((9, 1), (CurrencyData.Inst.Diamond, UserDB.Inst.DB.HeroLastDbId));
    }

    [Fact]
    public void Unknown_heroes_items_and_levels_survive_the_next_save()
    {
        // Hero 999900, chapter 9, level 909090 and item 88888 are ids the game does not know. The
        // members stand in the order in which the record is written, because the last check
        // compares whole texts.
        const string stored = """
            {"HeroDb":[{"DbId":1,"TabId":100100,"Level":1,"SkillId":100100,"PassiveSkills":null,"ForChoiceSkills":null},
            {"DbId":2,"TabId":999900,"Level":7,"SkillId":5,"PassiveSkills":[42],"ForChoiceSkills":null}],
            "ChapterDb":{"CurLevel":100200,"Chapters":[{"ID":1,"StarCount":3,"BoxStatus":[0,0,0]},{"ID":9,"StarCount":1,"BoxStatus":[0,0,0]}],
            "Levels":[{"ID":100100,"StarCount":3,"ChallengeCount":1},{"ID":909090,"StarCount":1,"ChallengeCount":4}]},
            "SeatDb":[{"HeroDbId":1,"X":1,"Y":4}],"ItemDb":[{"TabId":88888,"Count":3}],
            "CurrencyDb":{"Gold":10,"Diamond":1},"FuncUnlockDb":{"StandButton":false},"HeroLastDbId":2}
            """;
        Start(stored);
        // A change of gold writes the whole user record, so unknown entries survive only if they
        // were kept in memory after loading.
        CurrencyData.Inst.AddGold(5);

        var written = Written();
        // The comma after the 9 matters: without it the text would also be found in the level id
        // 909090, and a lost chapter would go unnoticed. These checks come first so that a failure
        // names the lost entry.
        foreach (var kept in (string[])["\"TabId\":999900", "[42]", "\"ID\":909090", "\"ID\":9,", "\"TabId\":88888"])
            Assert.Contains(kept, written);
        // The writer puts everything on one line, so the line breaks of the literal are removed
        // first. Gold 10 plus 5 is then the only difference allowed.
        Assert.Equal(stored.ReplaceLineEndings("").Replace("\"Gold\":10", "\"Gold\":15"), written);
    }

    /// <summary>
    /// A key is "Varnholt.", the type's name and the record name joined without a separator; the
    /// plus sign in the user key marks a nested class. The last arm serves the empty record name,
    /// which leaves just the type. A new record needs an arm here and one in Load.
    /// </summary>
    private static string KeyOf(string record) =>
        record switch
        {
            "UserData" => UserKey,
            "SettingData" => SettingKey,
            "GuideData" => "Varnholt.GuideDBGuideData",
            "PlotData" => "Varnholt.PlotDBPlotData",
            _ => "Varnholt.SystemPrefs",
        };

    private static string Load(string record)
    {
        var prefs = PrefsManager.Singleton;
        // LoadObject takes its type at compile time, so each record name needs its own call. The
        // variable is an object because the arms share no narrower type.
        object? loaded = record switch
        {
            "UserData" => prefs.LoadObject<UserDB.DBData>(record),
            "SettingData" => prefs.LoadObject<SettingDB>(record),
            "GuideData" => prefs.LoadObject<GuideDB>(record),
            "PlotData" => prefs.LoadObject<PlotDB>(record),
            _ => prefs.LoadObject<SystemPrefs>(record),
        };
        // Writing the record out again lets one comparison serve all types. A null record becomes
        // the text "null", which parses without failing.
        return JsonMapper.ToJson(loaded);
    }

    /// <summary>Whether every member that is expected is there with that value; arrays hold the same entries.</summary>
    private static bool Holds(JsonNode? expected, JsonNode? actual) =>
        expected switch
        {
            JsonObject members => actual is JsonObject found
                && members.All(member => found.ContainsKey(member.Key) && Holds(member.Value, found[member.Key])),
            JsonArray entries => actual is JsonArray found
                && entries.Count == found.Count
                && entries.Select((entry, at) => Holds(entry, found[at])).All(same => same),
            _ => JsonNode.DeepEquals(expected, actual),
        };
}
