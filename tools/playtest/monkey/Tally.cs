namespace Varnholt.Playtest;

/// <summary>
/// How often the monkey did or reached each thing. A clean run means little unless it got everywhere.
/// </summary>
public sealed class Tally : Dictionary<string, int>
{
    public const string Rounds = "battle: rounds";
    public const string Wins = "battle: wins";
    public const string Defeats = "battle: defeats";
    public const string Revives = "battle: revives";
    public const string Loot = "battle: loot picked up";
    public const string Upgrades = "lobby: upgrades";
    public const string Rerolls = "lobby: offers rolled again";
    public const string Boxes = "lobby: boxes opened";
    public const string FirstClears = "progress: first clears";
    public const string TutorialSteps = "progress: tutorial steps";
    public const string Quits = "sitting: quits";
    public const string Kills = "sitting: kills";
    public const string Checkups = "sitting: checkups";

    /// <summary>What a long run should reach: all of the above, and every window that has a layout path.</summary>
    public static IReadOnlyList<string> Goals { get; } =
    [
        .. typeof(Tally).GetFields().Where(row => row.IsLiteral).Select(row => (string)row.GetValue(null)!),
        .. typeof(UIType).GetProperties().Where(path => path.Name.EndsWith("Window")).Select(path => Window(path.Name)),
    ];

    public static string Window(string name) => $"window: {name}";

    public int Of(string what) => this.GetValueOrDefault(what);

    public void Note(string what, int times = 1) => this[what] = Of(what) + times;
}
