namespace Varnholt.Combat;

/// <summary>Who keeps the red line from advancing.</summary>
public enum CombatResultCode
{
    LineMoveHeroResist = 1,
    LineMoveMonsterResist = 2,
    LineMoveBossResist = 3,
}

/// <summary>The reason why an operation was refused.</summary>
public class CombatRetult : HubMessage
{
    public CombatResultCode Code { get; private set; }

    public void Init(CombatResultCode code) => Code = code;
}

/// <summary>A refusal that names a unit.</summary>
public sealed class CombatIntRet : CombatRetult
{
    public int IntParam { get; private set; }

    public void Init(CombatResultCode code, int param)
    {
        Init(code);
        IntParam = param;
    }
}

/// <summary>Where the battle scene listens for refusals.</summary>
public static class CombatRetFacade
{
    public static Action<CombatRetult>? OnRet { get; set; }
}
