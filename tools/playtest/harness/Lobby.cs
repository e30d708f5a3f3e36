using TavrelFramework;

namespace Varnholt.Playtest;

/// <summary>A player's gestures in the lobby, and what can be read there.</summary>
public static class Lobby
{
    /// <summary>Longer than any window's show or hide.</summary>
    private const double Settling = 0.6;

    public static Playtester Enter(Dictionary<string, string>? save, string? folder = null)
    {
        var player = Playtester.Launch(save, folder: folder, tutorial: false);
        player.Reach(player.WaitFor("Toggle3"));
        Node.FindComponent<AnalyticsHub>()!.enableLog = true;
        return player;
    }

    /// <summary>The list item that shows this text.</summary>
    public static Node Showing(string path, string text) =>
        Playtester.LookForAll(path).Single(item => item.GetAllInChildren<Label>().Any(label => label.Text == text));

    /// <summary>
    /// The nodes at a path, as they are read on the screen: by rows from the top, each from the left.
    /// </summary>
    public static Node[] InOrder(string path) =>
        [.. Playtester.LookForAll(path).OrderBy(node => -MathF.Round(node.Position.Y)).ThenBy(node => node.Position.X)];

    public static string[] Texts(string path) => [.. InOrder(path).Select(node => node.Get<Label>()!.Text)];

    public static string[] Pictures(string path) => [.. InOrder(path).Select(node => node.Get<Image>()!.Sprite!.Name)];

    public static bool Has(this Node node, string path) => node.Find(path)?.ActiveInHierarchy == true;

    public static void Press(this Playtester player, string path) => player.Press(player.WaitFor(path));

    /// <summary>Taps, and waits for what the tap opens or closes.</summary>
    public static void Press(this Playtester player, Node node)
    {
        player.Tap(node);
        player.Wait(Settling);
    }

    public static void DoubleClick(this Playtester player, Node node)
    {
        var point = player.Reach(node);
        player.Stage.Click(point);
        player.Wait(0.1);
        player.Stage.Click(point);
        player.Wait(Settling);
    }

    /// <summary>Clicks at the foot of the screen, where no pop-up reaches.</summary>
    public static void ClickOutside(this Playtester player)
    {
        player.Stage.Click(new Vector2(540, 20));
        player.Wait(Settling);
    }

    /// <summary>Turns the wheel over the middle of the screen, and lets the list coast for a time.</summary>
    public static void Scroll(this Playtester player, float notches, double seconds = 1)
    {
        player.Stage.Send(PlatformEventKind.Wheel, new Vector2(540, 900), notches);
        player.Wait(seconds);
    }

    public static void OpenChapter(this Playtester player, int place) => player.Press(ChapterCard(place));

    /// <summary>The chapter card at this place from the top, counted from 1.</summary>
    public static Node ChapterCard(int place) => InOrder("SafeArea/ScrollView/icon")[place - 1].Parent!;

    public static void OpenHero(this Playtester player, string name)
    {
        player.Press("Toggle3");
        player.Press(Showing("HeroItem", name));
    }

    public static (string Gold, string Diamonds) Purse(this Playtester player) =>
        (player.Read("CurrencyWindow/Gold/Text"), player.Read("CurrencyWindow/Gem/Text"));

    /// <summary>The console lines of the analytics events of one name.</summary>
    public static string[] Events(this Playtester player, string name) =>
        [.. player.Log.Select(line => line.Text).Where(text => text.Contains(name))];
}
