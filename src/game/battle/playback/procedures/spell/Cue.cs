namespace Varnholt;

/// <summary>Plays an effect and a sound that a table names together. Either name may be empty.</summary>
internal static class Cue
{
    public static void At(Vector3 position, string? effect, string? sound)
    {
        EffectPlayer.PlayAutoDel(effect, position);
        Sound(sound);
    }

    /// <summary>The effect stays where the view is now.</summary>
    public static void At(ActorView view, string? effect, string? sound)
    {
        EffectPlayer.PlayAutoDel(effect, view);
        Sound(sound);
    }

    /// <summary>The effect moves with the view.</summary>
    public static void Following(CombatActorView? view, string? effect, string? sound)
    {
        if (view is { IsStanding: true })
            EffectPlayer.PlayFllowAutoDel(effect, view.transform);
        Sound(sound);
    }

    public static void Sound(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
            Player.Audio(sound);
    }
}
