namespace Varnholt;

/// <summary>One step of the tutorial, from its creation until the player has done what it asks.</summary>
public abstract class GuideExcute
{
    protected GuideExcute() => GuideMod.Inst.Regist(this);

    public GuideRow Def { get; protected set; } = null!;

    public virtual int Id => Def.ID;

    /// <summary>Shows the step. It may be shown several times before it finishes.</summary>
    public virtual void Execute() => LogEvent.Guide(Def.ID, Def.Enum, isFinished: false);

    public virtual void Finish()
    {
        GuideMod.Inst.Finish(this);
        LogEvent.Guide(Def.ID, Def.Enum, isFinished: true);
    }

    /// <summary>Whether its moment has come.</summary>
    public virtual bool IsTrigger() => true;
}
