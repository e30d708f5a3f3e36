namespace Varnholt;

/// <summary>
/// The advice after a defeat: up to three seated heroes that can be upgraded, the lowest level first.
/// </summary>
public sealed class HeroUpgradeComp : WObject
{
    private HeroUpgradeItem[] mItems = [];

    public override void Show()
    {
        var heroes = ListPool<Hero>.Get();
        HeroDataHelper.CurSeatCanUpgradeHeros(heroes);
        heroes.Sort((one, other) => one.Level.CompareTo(other.Level));

        SetActive(heroes.Count > 0);
        foreach (var (index, item) in mItems.Index())
        {
            if (index < heroes.Count)
                item.SetContent(heroes[index]);
            else
                item.Hide();
        }
        ListPool<Hero>.Release(heroes);
    }

    protected override void InitUI() =>
        mItems = [.. Enumerable.Range(1, 3).Select(number => BindObject<HeroUpgradeItem>($"Role{number}"))];
}
