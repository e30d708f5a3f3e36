namespace Varnholt.Combat;

/// <summary>The heroes. Of equally fast ones the rearmost acts first, and in a row the rightmost.</summary>
public sealed class HeroEntityManager : CampManager<HeroBody>
{
    public IReadOnlyList<HeroBody> OrderHeros => Order;

    protected override (int, int) PositionKey(HeroBody unit) => (unit.CellY, -unit.CellX);
}
