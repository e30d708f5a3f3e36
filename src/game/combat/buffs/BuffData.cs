namespace Varnholt.Combat;

/// <summary>The state of one buff on one unit.</summary>
public sealed class BuffData
{
    public BuffLogic? Logic { get; set; }
    public int CasterGuid { get; set; }
    public int BuffGuid { get; set; }
    public eBuffLogicType LogicID { get; set; }
    public int BuffID { get; set; }

    /// <summary>The skill that put the buff on; 0 for a passive.</summary>
    public int SkillID { get; set; }
    public int RemainRound { get; set; }
    public bool IsPassive { get; set; }
    public List<BuffLayerInfo> LayerInfo { get; } = [];

    /// <summary>With no duration the count starts at 0, goes negative and never ends.</summary>
    public void StartCountdown(int duration)
    {
        RemainRound = Math.Max(duration, 0);
        if (duration > 0)
            LayerInfo.Add(new BuffLayerInfo(CasterGuid, duration));
    }

    public void Clear()
    {
        (Logic, LogicID) = (null, 0);
        CasterGuid = BuffGuid = BuffID = SkillID = RemainRound = 0;
        LayerInfo.Clear();
    }
}

/// <summary>One layer of a buff: who cast it, and for how many rounds.</summary>
public readonly record struct BuffLayerInfo(int ObjGuid, int Round);
