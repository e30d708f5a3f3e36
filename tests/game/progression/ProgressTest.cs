using SharedLibary;

namespace Varnholt.Tests;

/// <summary>A test of the data models, on a stage and a store of its own.</summary>
public abstract class ProgressTest : IDisposable
{
    protected const string UserKey = "Varnholt.UserDB+DBDataUserData";
    protected const string SettingKey = "Varnholt.SettingDBSettingData";

    protected ProgressTest()
    {
        EngineLog.Message += Note;
        Start();
    }

    protected HeadlessStage Stage { get; } = new();
    protected List<string> Errors { get; } = [];
    protected List<string> Warnings { get; } = [];

    protected static Hero Warrior => HeroData.Inst.GetHeroByTableId(100100)!;

    public void Dispose()
    {
        PrefsManager.Singleton.SaveImmediate();
        Stage.Dispose();
        EngineLog.Message -= Note;
    }

    /// <summary>Starts the models as a launch would, on these stored texts.</summary>
    protected static void Start(string user = "", string settings = "")
    {
        PrefsManager.Singleton.SaveImmediate();
        Preferences.SetText(UserKey, user);
        Preferences.SetText(SettingKey, settings);
        DataMod.Inst.Init();
    }

    /// <summary>The text under a key after the next batch.</summary>
    protected static string Written(string key = UserKey)
    {
        PrefsManager.Singleton.SaveImmediate();
        return Preferences.GetText(key);
    }

    protected static bool Saves(Action change)
    {
        PrefsManager.Singleton.SaveImmediate();
        Preferences.SetText(UserKey, "");
        change();
        return Written() != "";
    }

    private void Note(LogMessage message)
    {
        if (message.Level >= LogLevel.Error)
            Errors.Add(message.Text);
        else if (message.Level == LogLevel.Warning)
            Warnings.Add(message.Text);
    }
}
