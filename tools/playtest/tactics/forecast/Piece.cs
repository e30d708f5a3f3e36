namespace Varnholt.Playtest;

/// <summary>A unit in a forecast.</summary>
internal struct Piece(Profile profile, int x, int y, int hp)
{
    public readonly Profile Profile = profile;
    public int X = x;
    public int Y = y;
    public int Hp = hp;

    /// <summary>The cells on which its fire falls next, a byte each: the cell's number plus one.</summary>
    public uint Marks;

    /// <summary>The index of the skill that a boss chose last.</summary>
    public int LastSkill;

    public readonly bool IsAlive => Hp > 0;
}
