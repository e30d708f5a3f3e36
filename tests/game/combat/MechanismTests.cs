/*
 * Checks the cells that a new MechanismBody reports relative to its own position, without starting
 * a fight: one occupied, none warned, none attacked.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>The device that belongs to neither camp.</summary>
public class MechanismTests
{
    [Fact]
    public void A_mechanism_stands_on_its_one_cell_and_threatens_no_other()
    {
        var mechanism = new MechanismBody();

        Assert.Equal("(0,0)", Assert.Single(mechanism.UseCellsBasedPos).ToString());
        Assert.Empty(mechanism.WarningAreaBasedPos);
        Assert.Empty(mechanism.AttackAreaBasedPos);
    }
}
