namespace Varnholt;

/// <summary>Plays the board's visual effects by name, from their pools. An empty name plays nothing.</summary>
public sealed class EffectPlayer : TSingleton<EffectPlayer>
{
    private const float OneShotTime = 2;
    private const float PathEndPause = 0.2f;

    private readonly Dictionary<EffectKey, Node> mContinueEffs = [];
    private readonly List<Node> mPlaying = [];

    // Each effect's path and pool name, worked out the first time it plays: the tables name a few dozen effects.
    private readonly Dictionary<string, (string Path, string PoolName)> mPlaces = [];
    private Node? mRoot;

    public static void Init(Node root) => Singleton.mRoot = root;

    /// <summary>
    /// Makes an effect that plays until <see cref="Stop"/> or the end of the fight. The fight goes on without one
    /// whose file is faulty, which is logged.
    /// </summary>
    public static Node? Create(string? effectName, Node? parent = null)
    {
        if (string.IsNullOrEmpty(effectName))
            return null;
        var (path, poolName) = PlaceOf(effectName);
        Node? effect;
        try
        {
            effect = RPrefab.Spawn(path, poolName, parent ?? Singleton.mRoot);
        }
        catch (ContentException fault)
        {
            EngineLog.ContentError(fault);
            return null;
        }
        if (effect is not null)
            Singleton.mPlaying.Add(effect);
        return effect;
    }

    public static void Stop(Node effect)
    {
        if (!Singleton.mPlaying.Remove(effect))
            return;
        Tweens.Cancel(effect);
        RPrefab.Destory(effect);
    }

    /// <summary>Plays an effect once where the target stands now.</summary>
    public static void PlayAutoDel(string? effectName, Node target, float delTime = OneShotTime) =>
        PlayAutoDel(effectName, target.LocalPosition, delTime);

    public static void PlayAutoDel(string? effectName, Vector3 pos, float delTime = OneShotTime) =>
        StopAfter(CreateAt(effectName, null, pos), delTime);

    /// <summary>Plays an effect once where a unit stands now, with its child "footprint" as wide as the unit.</summary>
    public static void PlayAutoDel(string? effectName, ActorView unit)
    {
        var effect = CreateAt(effectName, null, unit.LastPosition);
        effect?.Find("footprint")?.LocalScale = new Vector3(unit.Width);
        StopAfter(effect, OneShotTime);
    }

    /// <summary>Plays an effect once, moving with the target.</summary>
    public static void PlayFllowAutoDel(string? effectName, Node target, float delTime = OneShotTime) =>
        StopAfter(CreateAt(effectName, target, Vector3.Zero), delTime);

    /// <summary>Sends an effect, point first, along a straight line.</summary>
    public static Node? PlayFly(string? effectName, Vector3 start, Vector3 end, float time)
    {
        if (CreateAt(effectName, null, start) is not { } effect)
            return null;
        Face(effect, end);
        ClearTrail(effect);
        Tweens.MoveLocal(effect, end, time).OnEnd(() => Stop(effect));
        return effect;
    }

    /// <summary>
    /// Sends an effect through a row of points, taking <paramref name="time"/> seconds for each cell.
    /// </summary>
    public static void PlayPath(string? effectName, Vector3 startPos, IReadOnlyList<Vector3> paths, float time)
    {
        if (CreateAt(effectName, null, startPos) is not { } effect)
            return;
        ClearTrail(effect);
        ClearParticle(effect);

        var flight = Tweens.Sequence(effect);
        var from = startPos;
        foreach (var to in paths)
        {
            var seconds = Vector3.Distance(from, to) / GameConst.GridWidth * time;
            flight.Then(Tweens.MoveLocal(effect, to, seconds).OnStart(() => Face(effect, to)));
            from = to;
        }
        flight.Wait(PathEndPause).Then(() => Stop(effect));
    }

    /// <summary>Starts a lasting effect on a target, unless one with this key is playing.</summary>
    public static void PlayContinue(string? effectName, EffectKey key, Node target) =>
        PlayContinue(effectName, key, target, Vector3.Zero);

    /// <summary>Starts a lasting effect on the ground, unless one with this key is playing.</summary>
    public static void PlayContinue(string? effectName, EffectKey key, Vector3 pos) =>
        PlayContinue(effectName, key, null, pos);

    public static void DelContinue(EffectKey key)
    {
        if (Singleton.mContinueEffs.Remove(key, out var effect))
            Stop(effect);
    }

    /// <summary>Ends the effects that move with a target, so that they do not follow it into its pool.</summary>
    public static void StopFollowing(Node target)
    {
        foreach (var effect in Singleton.mPlaying.FindAll(effect => effect.Parent == target))
            Stop(effect);
    }

    /// <summary>Ends every effect.</summary>
    public static void Clear()
    {
        Singleton.mContinueEffs.Clear();
        while (Singleton.mPlaying is [.., var newest])
            Stop(newest);
    }

    public static void ClearTrail(Node effect) => effect.GetAllInChildren<Trail>().ForEach(trail => trail.Clear());

    public static void ClearParticle(Node effect) =>
        effect.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Clear());

    private static void PlayContinue(string? effectName, EffectKey key, Node? parent, Vector3 pos)
    {
        if (!Singleton.mContinueEffs.ContainsKey(key) && CreateAt(effectName, parent, pos) is { } effect)
            Singleton.mContinueEffs.Add(key, effect);
    }

    private static (string Path, string PoolName) PlaceOf(string effectName)
    {
        var places = Singleton.mPlaces;
        if (!places.TryGetValue(effectName, out var place))
        {
            var path = PathUtils.CombinePath(RPrefab.PrefabEffectPath, effectName);
            places[effectName] = place = (path, PathUtils.GetFileNameFormURL(path, needNameSuffix: true));
        }
        return place;
    }

    private static Node? CreateAt(string? effectName, Node? parent, Vector3 pos)
    {
        var effect = Create(effectName, parent);
        effect?.LocalPosition = pos;
        return effect;
    }

    private static void StopAfter(Node? effect, float seconds)
    {
        if (effect is not null)
            Tweens.Delay(effect, seconds, () => Stop(effect));
    }

    // Flying effects are drawn pointing up the screen.
    private static void Face(Node effect, Vector3 goal)
    {
        var way = goal - effect.LocalPosition;
        effect.Rotation = float.RadiansToDegrees(MathF.Atan2(-way.X, way.Z));
    }
}
