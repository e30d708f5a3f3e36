namespace Varnholt.Combat;

/// <summary>One cast. It enters the stream before it is filled, so casts that it sets off come after it.</summary>
public sealed class CombatCmdSpellRelease : CombatCmd
{
    public int Creator;
    public eCombatEntityType CreatorEntityType;
    public int SpellId;

    /// <summary>Above 0 for a skill that a buff set off.</summary>
    public int IsTrigger;
    public readonly List<CombatCmdSpellTarget> Targets = [];

    /// <summary>
    /// The cells of each path of a path area, or null for other skills. A path that an obstacle stopped ends with
    /// the obstacle's cell and then <see cref="Point.Zero"/>.
    /// </summary>
    public List<List<Point>>? StreamPath;

    /// <summary>Appends the entry for a unit.</summary>
    public CombatCmdSpellTarget AddTarget(CombatEntity unit) => AddTarget(unit.Guid, unit.CenterX, unit.CenterY);

    public CombatCmdSpellTarget AddTarget(int guid, float centerX, float centerY)
    {
        var target = CombatCmdSpellTarget.For(guid, centerX, centerY);
        Targets.Add(target);
        return target;
    }

    public override void Init() => (Creator, CreatorEntityType, SpellId, IsTrigger) = (0, default, 0, 0);

    public override void Dispose()
    {
        Release(Targets);
        if (StreamPath is null)
            return;

        foreach (var path in StreamPath)
            ListPool<Point>.Release(path);
        ListPool<List<Point>>.Release(StreamPath);
        StreamPath = null;
    }
}
