namespace Varnholt;

/// <summary>The kinds of text that float up from the board.</summary>
public enum CombatTextType
{
    Damage = 0,
    Cure = 1,
    Item = 2,
    Miss = 3,
}
