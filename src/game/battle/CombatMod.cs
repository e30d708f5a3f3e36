/*
 * Guards one shared combat context, so that fights can be opened, ticked and cleared in turn on
 * the same object. InitCombat prepares the context and raises mCombatState; Update then ticks the
 * simulation and its playback until ClearCombat lowers the flag. Because the context outlives a
 * fight, the operations on heroes go through CheckCombatState, which tests both the object and the
 * flag. A refused operation logs an error and returns false or null.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Varnholt.Combat;

namespace Varnholt;

/// <summary>
/// The one way into the combat simulation: it opens and clears fights, forwards operations, and ticks.
/// </summary>
public sealed class CombatMod : ModelBase<CombatMod>
{
    /// <summary>
    /// True from InitCombat to ClearCombat. A null test of Comtext cannot replace it, as Comtext
    /// stays set after a fight is cleared.
    /// </summary>
    private bool mCombatState;

    /// <summary>Null before the first fight; from then on the same object serves every fight.</summary>
    public CombatContext? Comtext { get; private set; }
    public CombatDrop Drop { get; } = new();
    public CombatBallance Ballance { get; } = new();
    public override eUpdateLevel UpdateLevel => eUpdateLevel.PerFrame;

    /// <summary>The fight is ahead of the board: some round has not been shown to its end.</summary>
    public bool IsPlaying =>
        CombatCmdHubMod.Singleton.HasQueuedFrames || !CombatPlayer.Singleton.Controller.IsPlayListEmpty;

    public override void Init()
    {
        MasterEntity.Init();
        CombatInnerMod.Singleton.Init();
        CombatPlayer.Singleton.Init();
        Logger.Log("[CombatMod:Init] success...");
    }

    public override void Update(float deltTime)
    {
        if (!mCombatState)
            return;

        CombatInnerMod.Singleton.Update(deltTime);
        CombatPlayer.Singleton.Update(deltTime);
    }

    /// <param name="mapView">The board that shows the fight. Without one, the caller takes over the records.</param>
    public bool InitCombat(CombatInitParam param, MapView? mapView = null)
    {
        if (mCombatState)
        {
            Logger.Error("[CombatManager:InitCombat] ReInit");
            return false;
        }

        Comtext ??= Entity.CreateInit(nameof(CombatContext), new CombatContext());
        CombatDropRate.Singleton.OnEnter();
        if (mapView is not null)
            CombatPlayer.Singleton.SetUp(mapView);
        Comtext.Init(param);
        // Raised only after the context's Init returns: until then Update does nothing and guarded
        // operations are refused, and an exception from Init leaves the flag down.
        mCombatState = true;
        Drop.Init(Comtext);
        return true;
    }

    /// <summary>Ends the placement. No round is played yet.</summary>
    public void StartCombat()
    {
        if (Comtext is null)
            Logger.Error("[CombatManager:StartCombat] 模块未初始化");
        else
            Comtext.StartCombat(bFirstStart: true);
    }

    public void ClearCombat()
    {
        // Makes a second call, or one before any fight, do nothing.
        if (!mCombatState)
            return;

        CombatDropRate.Singleton.OnExit();
        CombatPlayer.Singleton.Stop();
        // Disposed but not set to null: the next InitCombat calls Init on this same object.
        Comtext?.Dispose();
        Drop.Clear();
        Ballance.Clear();
        mCombatState = false;
        CombatCmdHubMod.Singleton.Reset();
    }

    /// <summary>
    /// Tests only for null, so 0 stands for no fight yet; after ClearCombat the kept context still
    /// answers.
    /// </summary>
    public int GetRoundCount() => Comtext?.RoundCount ?? 0;

    public CombatEntity? GetCombatEntity(int guid) => Comtext?.GetEntity(guid);

    public HeroBody? AddMapHero(int dbId, int x, int y) => CheckCombatState() ? Comtext.AddMapHero(dbId, x, y) : null;

    public bool UpdateMapHero(int guid, int newX, int newY) =>
        CheckCombatState() && Comtext.UpdateMapHero(guid, newX, newY);

    public bool SwapMapHero(int guidA, int guidB) => CheckCombatState() && Comtext.SwapMapHero(guidA, guidB);

    public bool DeleteMapHero(int guid) => CheckCombatState() && Comtext.DeleteMapHero(guid);

    public bool HeroAllMoveFoward(bool bCombat) => HeroAllMoveDirection(eMoveDirection.Up, bCombat);

    public bool HeroAllMoveDirection(eMoveDirection dir, bool bCombat) =>
        CheckCombatState() && Comtext.HeroAllMoveDirection(dir, bCombat);

    public bool HeroAllWaitTurnRound() => CheckCombatState() && Comtext.HeroAllWaitTurnRound();

    public bool ReLiveHero(int guid) =>
        CheckCombatState() && Comtext.GetHero(guid) is { } hero && Comtext.ReLiveHero(hero);

    /// <summary>
    /// The attribute tells the compiler that Comtext is not null after a true result, which lets
    /// callers use it behind &amp;&amp; without a test. The compiler fills in the caller's name for
    /// the log: a refused HeroAllMoveFoward is logged as HeroAllMoveDirection, the method that
    /// makes the check.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Comtext))]
    private bool CheckCombatState([CallerMemberName] string operation = "")
    {
        if (Comtext is not null && mCombatState)
            return true;

        Logger.Error($"[CombatManager:{operation}]{(Comtext is null ? "模块未初始化" : "战斗已退出")}");
        return false;
    }
}
