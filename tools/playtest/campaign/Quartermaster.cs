using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// The campaign's bot in the lobby: it opens the boxes, upgrades the heroes and sets out for the next level.
/// </summary>
internal sealed class Quartermaster(Playtester player)
{
    private const int StrongerAttacks = 2000210;

    /// <summary>Nothing is left to open or to buy, and no window is open.</summary>
    public bool IsDone => BoxToOpen is null && HeroToUpgrade is null && IsInTheLobby;

    private static StarBox? BoxToOpen =>
        ChapterTable
            .rows.SelectMany(chapter => chapter.StarBoxs.Select((_, index) => (StarBox?)new StarBox(chapter, index)))
            .FirstOrDefault(box => box is { IsEarned: true, IsClaimed: false });

    private static Hero? HeroToUpgrade =>
        HeroData.Inst.GetHeroList().Where(HeroDataHelper.CanUpgradeHero).MinBy(hero => hero.Level);

    private bool IsInTheLobby => player.CanTap("LobbyWindow/Toggle2");

    /// <summary>Does the next thing, if the lobby is waiting for one.</summary>
    /// <param name="next">The level to set out for when all else is done.</param>
    public void Act(ChapterIndexRow? next)
    {
        if (player.Sees("BoxWindow"))
            player.TryTap("BoxWindow");
        else if (player.Sees("SkillSelectWindow"))
            player.TryTap(Items<SkillIcon>("SkillSelectWindow").MaxBy(card => Worth(card.Row))?.transform);
        else if (Items<HeroItem>("HeroInfoWindow").FirstOrDefault() is { } shown)
            player.TryTap(shown.Hero == HeroToUpgrade ? "bnUpgrade" : "HeroInfoWindow/btnBack");
        else if (player.Sees("LevelInfoWindow"))
            player.TryTap("LevelInfoWindow/btnStart");
        else if (!IsInTheLobby)
            return;
        else if (BoxToOpen is { } box)
            OnTheMapOf(box.Chapter.ID, () => player.TryTap($"Boxs/Box{box.Index + 1}"));
        else if (HeroToUpgrade is { } hero)
            OnThePage("Toggle3", () => TryTap<HeroItem>(card => card.Hero == hero));
        else if (next is not null)
            OnTheMapOf(next.Chapter, () => player.TryTap(Playtester.Look("ChapterWindow/playNext")?.Parent));
    }

    // A hero's own skills come first, then plain strength.
    private static int Worth(SkillUpgradeRow skill) =>
        skill.Exclusive != 0 ? 2
        : skill.ID == StrongerAttacks ? 1
        : 0;

    private static List<T> Items<T>(string window)
        where T : WObject =>
        [
            .. Playtester
                .LookForAll(window)
                .SelectMany(node => node.GetAllInChildren<Control>())
                .Select(control => Playtester.WrapperOf<T>(control.Node))
                .OfType<T>(),
        ];

    private void OnThePage(string tab, Action act)
    {
        if (Playtester.Look($"LobbyWindow/{tab}")!.Require<Toggle>().IsOn)
            act();
        else
            player.TryTap($"LobbyWindow/{tab}");
    }

    private void OnTheMapOf(int chapter, Action act) =>
        OnThePage(
            "Toggle2",
            () =>
            {
                var boxes = Playtester.WrapperOf<ChapterStarBoxComp>(Playtester.Look("ChapterWindow/Rewards"));
                if (boxes is null)
                    TryTap<ChapterItem>(card => card.Row.ID == chapter);
                else if (boxes.Row.ID != chapter)
                    player.TryTap("ChapterWindow/btnBack");
                else
                    act();
            }
        );

    private void TryTap<T>(Predicate<T> isWanted)
        where T : WObject => player.TryTap(Items<T>("LobbyWindow").Find(isWanted)?.transform);
}
