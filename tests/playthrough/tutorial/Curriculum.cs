namespace Varnholt.Tests;

/// <summary>What the tutorial teaches, and saves from the middle of it.</summary>
internal static class Curriculum
{
    public const string GuideKey = "Varnholt.GuideDBGuideData";
    public const string PlotKey = "Varnholt.PlotDBPlotData";

    /// <summary>All that a new player is asked, as <see cref="Newcomer.Describe"/> has it. A row is a level.</summary>
    // csharpier-ignore
    public static readonly string[] Lessons =
    [
        "侦查塔发", "传说中的", "ForwardButton", "ForwardButton", "100100 to (3,15)", "终于自由", "我们胜利", "这只是魔",
        "魔龙带来", "仅仅是魔", "ChapterLevel1", "LevelItem2", "btnStart", "100400 to (2,3)", "StartButton", "StandButton",
        "Toggle3", "HeroItem", "bnUpgrade", "100300 to (1,3)",
        "100500 to (2,4)", "100500 to (2,10)",
        "100600 to (1,5)",
    ];

    /// <summary>A player at a level, who has done the steps of the levels before it and none of the others.</summary>
    public static Dictionary<string, string> SaveAt(int level)
    {
        var save = Saves.At(level, edit: user => user.ItemDb = [Saves.Item(30110, 4)]);
        var done = GuideTable.rows.Where(row => row.LevelMin < level).Select(row => row.ID);
        save[GuideKey] = JsonMapper.ToJson(new GuideDB { Ids = [.. done] });
        return save;
    }

    /// <summary>Nothing is left of a step's hold on input, not even in the windows that are closed.</summary>
    public static void AssertInputIsFree()
    {
        var roots = Stage.Current.Roots;
        var casters = roots.SelectMany(root => root.GetAllInChildren<OpGraphicRaycaster>(includeInactive: true));
        Assert.Empty(casters.Where(caster => (caster.EventMask & 32) == 0).Select(caster => caster.Node.Path));
        Assert.Empty(roots.SelectMany(AllBelow).Where(node => node.Layer is 3 or 9).Select(node => node.Path));
        Assert.Equal(192, CameraControl.PhysicsRaycaster!.EventMask & 192);

        static IEnumerable<Node> AllBelow(Node node) => node.Children.SelectMany(AllBelow).Prepend(node);
    }
}
