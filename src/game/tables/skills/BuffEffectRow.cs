namespace Varnholt;

/// <summary>A lasting state on a unit: its logic, when it acts, how long it lasts and how it is shown.</summary>
public sealed class BuffEffectRow(
    int id,
    int logicType = 0,
    int buffState = 0,
    int[]? mutexGroup = null,
    int continueRound = 0,
    int layer = 0,
    int[]? effectivePoint = null,
    bool isNegative = false,
    int param1 = 0,
    int param2 = 0,
    int param3 = 0,
    int param4 = 0,
    int param5 = 0,
    int param6 = 0,
    string stringParam = "",
    string effectContinuous = "",
    string effectSound = "",
    string effectTrigger = "",
    string soundTrigger = "",
    string langName = "",
    string langDesc = ""
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int LogicType { get; set; } = logicType;
    public int BuffState { get; set; } = buffState;

    /// <summary>Two buffs that share an entry other than 0 exclude each other.</summary>
    public int[] MutexGroup { get; set; } = mutexGroup ?? [0];

    /// <summary>How many of its camp's rounds a skill's buff lasts; 0 is the whole fight.</summary>
    public int ContinueRound { get; set; } = continueRound;

    public int Layer { get; set; } = layer;

    /// <summary>The moments at which it acts; 0 is the moment it is added.</summary>
    public int[] EffectivePoint { get; set; } = effectivePoint ?? [];

    public bool IsNegative { get; set; } = isNegative;

    /// <summary>The logic type decides what the parameters mean.</summary>
    public int Param1 { get; set; } = param1;
    public int Param2 { get; set; } = param2;
    public int Param3 { get; set; } = param3;
    public int Param4 { get; set; } = param4;
    public int Param5 { get; set; } = param5;
    public int Param6 { get; set; } = param6;

    public string StringParam { get; set; } = stringParam;

    /// <summary>Shown on the unit while the buff lasts.</summary>
    public string EffectContinuous { get; set; } = effectContinuous;

    public string EffectSound { get; set; } = effectSound;

    /// <summary>Shown once each time the buff acts.</summary>
    public string EffectTrigger { get; set; } = effectTrigger;

    public string SoundTrigger { get; set; } = soundTrigger;
    public string LangName { get; set; } = langName;
    public string LangDesc { get; set; } = langDesc;

    public override int GetId() => ID;
}
