/*
 * Hands out reusable steps by name and takes them back after they have run. Builders ask by type,
 * which is turned into the pool's name; the controller releases a step under the PoolType it
 * reports, so the two names have to agree. InitProcedure defines the pools and has to run before
 * the first step is requested.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>The pools of the playback's steps, one for each kind, filled before the first fight.</summary>
public sealed class CombatPlayerPool : TSingleton<CombatPlayerPool>
{
    private readonly TavrelFramework.PrecisePooler mProcedurePool = new();
    private bool mIsFilled;

    public static T GetProcedure<T>()
        where T : CombatProcedure, new() => GetProcedure<T>(PoolName<T>.Value);

    /// <summary>
    /// For callers that know the kind only by name; T can then be a base type. A name whose step is
    /// not a T makes the cast throw.
    /// </summary>
    public static T GetProcedure<T>(string name)
        where T : CombatProcedure => (T)Singleton.mProcedurePool.Get(name);

    public static void ReleaseProcedure(CombatProcedure p) => Singleton.mProcedurePool.Release(p.PoolType, p);

    public void Init() => InitProcedure();

    public void InitProcedure()
    {
        // Init and direct calls both lead here, so the flag keeps the pools from being defined
        // twice.
        if (mIsFilled)
            return;
        mIsFilled = true;
        Define<CombatProcedureMapRedLineMove>(2);
        Define<CombatProcedureWaitRound>(2);
        Define<CombatProcedureMove>(16, count: 4);
        Define<CombatProcedureSearhWayTo>(16);
        Define<CombatProcedureCmdRecycle>(64);
        Define<CombatProcedureSpellPre>(32);
        Define<CombatProcedureSpellBegin>(32);
        Define<CombatProcedureSpellCastStart>(32);
        Define<CombatProcedureSpellOnRelease>(32);
        Define<CombatProcedureSpellBeAttack>(64);
        Define<CombatProcedureSpellCastEnd>(32);
        Define<CombatProcedureSpellBullets>(64);
        Define<CombatProcedureSpellEnd>(32);
        Define<CombatProcedureSpellOnHit>(64);
        Define<CombatProcedureSpellOnBuffs>(64);
        Define<CombatProcedureSpellOnDamage>(64);
        Define<CombatProcedureTrigger>(64);
        Define<CombatProcedureCampRoundStart>(16);
        Define<CombatProcedureCampRoundEnd>(16);
        Define<CombatProcedureTurnRoundStart>(16);
        Define<CombatProcedureTurnRoundEnd>(16);
        Define<CombatProcedureCelebrate>(1);
        Define<CombatProcedureFail>(1);
        Define<CombatProcedureBalance>(1);
        Define<CombatProcedureTurnEmpty>(8);
        Define<CombatProcedureMonsterSign>(32);
        Define<CombatProcedureCreateBody>(32);
    }

    /// <summary>
    /// Without a count, the capacity serves as the count too: 64 gives 64 and 64, while the jump's
    /// 16 with count 4 gives 16 and 4.
    /// </summary>
    private void Define<T>(int capacity, int? count = null)
        where T : CombatProcedure, new() => mProcedurePool.Define<T>(capacity, count ?? capacity);
}
