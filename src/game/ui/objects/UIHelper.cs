namespace SharedLibary;

/// <summary>Hooks controls to their actions together with a sound, and finds where things are on the screen.</summary>
public static class UIHelper
{
    /// <summary>The audio key of the usual click.</summary>
    public const string ClickSound = "common_click";

    /// <summary>Makes <paramref name="call"/> the button's only action.</summary>
    public static void AddListenerAndVoice(Button? button, Action call, string type = ClickSound) =>
        Replace(button?.Clicked, call, type);

    /// <inheritdoc cref="AddListenerAndVoice(Button?, Action, string)"/>
    public static void AddListenerAndVoice(UIButtonExtension? button, Action call, string type = ClickSound) =>
        Replace(button?.onClick, call, type);

    public static void AddLongPressAndVoice(UIButtonExtension? button, Action call, string type = ClickSound) =>
        Replace(button?.onLongClick, call, type);

    /// <summary>Adds to the switch's listeners, and makes it raise its changes from now on.</summary>
    public static void AddListenerAndVoice(Switch? toggle, Action<bool> call, string type = ClickSound)
    {
        if (toggle is null)
            return;

        Append(toggle.onValueChanged, call, type);
        toggle.isSetOnValeuChange = true;
    }

    /// <summary>Adds to the toggle's listeners.</summary>
    public static void AddListenerAndVoice(Toggle? toggle, Action<bool> call, string type = ClickSound) =>
        Append(toggle?.ValueChanged, call, type);

    /// <summary>The interface's world is the screen, so its points are only flattened.</summary>
    public static Vector3 WorldToScreenPoint(Vector3 world) => world with { Z = 0 };

    /// <summary>The centre of a rectangle, whatever its pivot; of any other node, its position.</summary>
    public static Vector3 GetWorldPosition(Node node) => node is UiNode rect ? rect.WorldCenter : node.Position;

    private static void Replace(UiEvent? clicked, Action call, string sound)
    {
        if (clicked is null)
            return;

        clicked.RemoveAllListeners();
        clicked.AddListener(call);
        clicked.AddListener(() => AudioManager.Singleton.Play(sound));
    }

    private static void Append(UiEvent<bool>? changed, Action<bool> call, string sound)
    {
        if (changed is null)
            return;

        changed.AddListener(call);
        changed.AddListener(_ => AudioManager.Singleton.Play(sound));
    }
}
