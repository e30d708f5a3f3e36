/*
 * Walks through the lobby with one of several saves and photographs what it passes. Constructing a
 * tour enters the lobby and gives that game to the album, so the See methods can start at once.
 * They run in sequence on the same game, and most leave it where the next can go on: lists are
 * scrolled back, pop-ups closed by a click outside, windows left by their back button. Optional
 * linger actions run while a map or a hero is still open.
 */
namespace Varnholt.Playtest;

/// <summary>The lobby's screens, as they look at the start of the campaign, in its middle and after its end.</summary>
internal sealed class LobbyTour(Album album, Dictionary<string, string> save)
{
    /// <summary>
    /// The sign gives the direction: SeeHome scrolls by the negative amount to reach the end and by
    /// the positive one to return.
    /// </summary>
    private const float ToTheEnd = 60;
    private const double Coasting = 1.5;

    private readonly Playtester player = album.Of(Lobby.Enter(save));

    public static void WalkAsBeginner(Album album)
    {
        var tour = new LobbyTour(album, Saves.Beginner);
        tour.SeeHome();
        tour.SeeLockedChapter();
        tour.SeeMap(chapter: 1, () => tour.SeePopUp("box-preview", "Boxs/Box3"));
        tour.SeeFirstSwipe();
        tour.SeeHeroes(most: 1);
    }

    public static void WalkMidCampaign(Album album)
    {
        var tour = new LobbyTour(album, Saves.MidCampaign);
        tour.SeeHome();
        tour.SeeMap(chapter: 2, tour.OpenBox);
        tour.SeeHeroes(most: 1, tour.Upgrade);
    }

    public static void WalkFinished(Album album)
    {
        var tour = new LobbyTour(album, Saves.Finished);
        tour.SeeHome();
        tour.SeeMap(chapter: 3);
        tour.SeeHeroes(most: int.MaxValue);
    }

    /// <summary>
    /// The 250 diamonds must pay for the first reroll but not for the second, or the last picture
    /// would not show what its name says.
    /// </summary>
    public static void WalkToReroll(Album album)
    {
        var player = album.Of(Lobby.Enter(Saves.ReadyToReroll(diamonds: 250)));
        player.Press("Toggle3");
        player.Press(Lobby.InOrder("HeroItem")[0]);
        player.Press("bnUpgrade");
        album.Take("offers");
        player.Press("btnReroll");
        player.Press("btnReroll");
        album.Take("too-few-diamonds");
    }

    private void SeeHome()
    {
        album.Take("home", after: 1);
        player.Scroll(-ToTheEnd, Coasting);
        album.Take("home-end");
        player.Scroll(ToTheEnd, Coasting);
    }

    private void SeeLockedChapter()
    {
        SeePopUp("settings", "btnSetting");
        player.OpenChapter(2);
        album.Take("locked-chapter");
        player.Wait(3);
    }

    /// <summary>
    /// The linger action runs with the chapter's map still open, after the level pop-up is closed,
    /// so it can press the boxes on the map.
    /// </summary>
    private void SeeMap(int chapter, Action? linger = null)
    {
        player.OpenChapter(chapter);
        album.Take("map");
        var furthest = Lobby.InOrder("ChapterWindow/objUnlock").Select(mark => mark.Parent!);
        // Marks without a visible point are passed over, because a level that is off the screen
        // cannot be pressed.
        SeePopUp("level", furthest.First(level => Playtester.PointOn(level) is not null));
        linger?.Invoke();
        player.Press("ChapterWindow/btnBack");
    }

    private void OpenBox()
    {
        player.Press("Boxs/Box1");
        player.WaitFor("BoxWindow/tips");
        album.Take("box");
        player.ClickOutside();
    }

    /// <summary>
    /// The picture is taken before the release, with the finger still down and the page in
    /// mid-swipe.
    /// </summary>
    private void SeeFirstSwipe()
    {
        var (from, to) = (new Vector2(900, 900), new Vector2(300, 900));
        player.Stage.Press(from);
        player.Stage.MoveTo(Fused.Blend(from, to, 0.1f));
        player.Stage.MoveTo(to);
        album.Take("swipe", after: 0.2);
        player.Stage.Release(to);
    }

    private void SeeHeroes(int most, Action? linger = null)
    {
        player.Press("Toggle3");
        album.Take("heroes");
        // The hero items are looked up anew for each place, since a hero's window has been opened
        // and closed in between. A most of int.MaxValue is cut to the number of heroes.
        for (var place = 0; place < Math.Min(most, HeroData.Inst.HeroListUnStable.Count); place++)
        {
            player.Press(Lobby.InOrder("HeroItem")[place]);
            album.Take("hero");
            linger?.Invoke();
            player.Press("HeroInfoWindow/btnBack");
        }
    }

    /// <summary>
    /// Needs an open hero window, which SeeHeroes provides by running this as its linger action.
    /// </summary>
    private void Upgrade()
    {
        SeePopUp("skill", "SkillIcon");
        SeePopUp("gold", Lobby.InOrder("HeroInfoItemIcon")[0]);
        SeePopUp("item-sources", Lobby.InOrder("HeroInfoItemIcon")[1]);
        player.Press("bnUpgrade");
        album.Take("offers");
        player.Press("Skill1");
        album.Take("upgraded");
    }

    private void SeePopUp(string subject, string opener) => SeePopUp(subject, player.WaitFor(opener));

    private void SeePopUp(string subject, Node opener)
    {
        player.Press(opener);
        album.Take(subject);
        player.ClickOutside();
    }
}
