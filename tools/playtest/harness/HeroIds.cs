namespace Varnholt.Playtest;

/// <summary>The six heroes' rows in the unit table.</summary>
public static class HeroIds
{
    public const int Warrior = 100100;
    public const int Archer = 100200;
    public const int Pastor = 100300;
    public const int Mage = 100400;
    public const int Berserker = 100500;
    public const int Arbalester = 100600;
}
