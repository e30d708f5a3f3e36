namespace Varnholt;

/// <summary>Shows the game's tips as toasts.</summary>
public static class Pop
{
    public static void Tip(LangType type, params object?[]? values) => Toast.ShowWith(type.ToString(), values);
}
