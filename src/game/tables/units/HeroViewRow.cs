namespace Varnholt;

/// <summary>The effects and sounds of a unit on the board. An empty name plays nothing.</summary>
public sealed class HeroViewRow(
    int id,
    int type = 0,
    string blockAnim = "",
    string blockEffect = "effect_skill_boostdefense",
    string blockSound = "boostdefense_attack",
    string missAnim = "",
    string missEffect = "effect_skill_dodge",
    string missSound = "dodge",
    string enterSceneVoice = "",
    string mockVoice = "",
    string deadEffect = "",
    string deadVoice = "",
    string birthEffect = ""
) : TableRowBase
{
    public int ID { get; set; } = id;
    public int Type { get; set; } = type;
    public string BlockAnim { get; set; } = blockAnim;
    public string BlockEffect { get; set; } = blockEffect;
    public string BlockSound { get; set; } = blockSound;
    public string MissAnim { get; set; } = missAnim;
    public string MissEffect { get; set; } = missEffect;
    public string MissSound { get; set; } = missSound;

    /// <summary>Heard when the player places the hero.</summary>
    public string EnterSceneVoice { get; set; } = enterSceneVoice;

    public string MockVoice { get; set; } = mockVoice;
    public string DeadEffect { get; set; } = deadEffect;
    public string DeadVoice { get; set; } = deadVoice;

    /// <summary>Shown when a monster enters in the middle of a fight.</summary>
    public string BirthEffect { get; set; } = birthEffect;

    public override int GetId() => ID;
}
