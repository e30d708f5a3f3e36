/*
 * Uses the test class itself as the listener and compares the exact list of counts it hears. xUnit
 * builds a new instance for each test, so manager and list start empty.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Counting red dots, and telling their listeners.</summary>
public class RedDotManagerTests : IRedDot
{
    private const string Upgrade = "Hero:HeroIcon5:Upgrade";
    private const string New = "Hero:HeroIcon5:New";

    private readonly RedDotManager manager = new();
    private readonly List<string> heard = [];

    void IRedDot.OnCount(string category, int count) => heard.Add($"{category}={count}");

    [Fact]
    public void A_category_counts_each_owner_below_it_once()
    {
        // Listening reports the present count at once, hence the leading "Hero=0".
        manager.Listen(this, "Hero");

        manager.Set(Upgrade, 5);
        manager.Set(Upgrade, 5);
        manager.Set(Upgrade, 6);
        // Owner 5 counts again here, because it sits in another category below "Hero".
        manager.Set(New, 5);
        manager.UnSet(Upgrade, 5);
        // Nothing was set here, so nothing is reported.
        manager.UnSet("Hero:HeroIcon9:New", 9);

        Assert.Equal(["Hero=0", "Hero=1", "Hero=2", "Hero=3", "Hero=2"], heard);
    }

    [Fact]
    public void A_late_listener_hears_the_present_count_and_every_change_until_it_leaves()
    {
        manager.Set(Upgrade, 5);

        manager.Listen(this, "Hero:HeroIcon5");
        manager.Set(New, 5);
        manager.UnListen(this, "Hero:HeroIcon5");
        manager.UnSet(New, 5);

        Assert.Equal(["Hero:HeroIcon5=1", "Hero:HeroIcon5=2"], heard);
    }

    [Fact]
    public void Clearing_takes_every_badge_down_and_forgets_the_listeners()
    {
        manager.Set(Upgrade, 5);
        manager.Listen(this, "Hero").Listen(this, Upgrade).Listen(this, New);
        heard.Clear();

        manager.Clear();
        manager.Set(Upgrade, 5);

        // "New" stood at 0 already and hears nothing; the later Set reaches nobody.
        Assert.Equal(["Hero=0", $"{Upgrade}=0"], heard);
    }
}
