using SharedLibary;

namespace Varnholt.Tests;

/// <summary>
/// The tutorial and the story on the bare interface, for a player at some level. It needs a fresh run.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    public const string GuideKey = "Varnholt.GuideDBGuideData";
    public const string PlotKey = "Varnholt.PlotDBPlotData";

    /// <param name="level">The level to play; all before it are passed.</param>
    public TutorialRig(int level = 100100, string guide = "", string plot = "")
    {
        new Node("Analytics").Add<TavrelFramework.AnalyticsHub>().enableLog = false;
        Preferences.SetText(GuideKey, guide);
        Preferences.SetText(PlotKey, plot);
        DataMod.Inst.Init();
        while (ChapterData.Inst.PlayLevel < level)
            ChapterData.Inst.OnVictory(star: 1);
        GuideMod.Inst.Init();
        PlotMod.Inst.Init();
    }

    public UiRig Ui { get; } = new();
    public HeadlessStage Stage => Ui.Stage;

    public static string Written(string key)
    {
        PrefsManager.Singleton.SaveImmediate();
        return Preferences.GetText(key);
    }

    /// <summary>Waits for the windows to settle, and clicks where nothing else is.</summary>
    public void Tap()
    {
        Ui.Settle();
        Stage.Click(UiRig.Corner);
    }

    public void Dispose() => Ui.Dispose();
}
