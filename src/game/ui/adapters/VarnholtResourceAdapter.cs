namespace Varnholt;

/// <summary>Enters the game's one scene as soon as the resources are ready.</summary>
public class VarnholtResourceAdapter : DefaultResourceAdapter
{
    private const string MainScene = "main";

    protected override void OnLoadSuccessed()
    {
        if (Scenes.ActiveName != MainScene)
        {
            Scenes.Load(MainScene);
            Logger.Log("OnLoadSuccessed main scene");
        }
        LogEvent.OnLoadingSucc();
    }
}
