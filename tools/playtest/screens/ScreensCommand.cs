/*
 * Offers the tours as a command and reports on their pictures. Run walks the chosen tours in
 * parallel, each in a fresh game that hands its pictures back as JSON, then prints a table of
 * files and windows. Faults seen in the pictures, and on a full run also windows that no picture
 * shows, are listed as shortfalls and decide the exit code.
 */
using System.CommandLine;
using System.Text.Json;

namespace Varnholt.Playtest;

/// <summary>The "screens" verb: a picture of every window, of each chapter's board and of each boss.</summary>
internal static class ScreensCommand
{
    private const string Columns = "{0,-38}{1}";

    /// <summary>
    /// The keys serve three ends: they are the values that --only accepts, the names by which Walk
    /// finds a tour, and the start of each picture's file name.
    /// </summary>
    private static readonly Dictionary<string, Action<Album>> Tours = new()
    {
        ["launcher"] = LauncherTour.Walk,
        ["tutorial"] = TutorialTour.Walk,
        ["new"] = LobbyTour.WalkAsBeginner,
        ["mid"] = LobbyTour.WalkMidCampaign,
        ["finished"] = LobbyTour.WalkFinished,
        ["reroll"] = LobbyTour.WalkToReroll,
        ["victory"] = BattleTour.WalkToVictory,
        ["defeat"] = BattleTour.WalkToDefeat,
        ["given-up"] = BattleTour.WalkToGivingUp,
        ["board"] = BattleTour.WalkBoards,
        ["boss"] = BattleTour.WalkBosses,
    };

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go" };
        var only = new Option<string[]>("--only")
        {
            Description = "These tours alone",
            AllowMultipleArgumentsPerToken = true,
        };
        only.AcceptOnlyFromAmong([.. Tours.Keys]);
        var command = new Command("screens", "Takes a picture of every window, board and boss") { folder, only };
        command.SetAction(given => Run(given.GetRequiredValue(folder).FullName, given.GetValue(only) ?? []));
        return command;
    }

    /// <summary>
    /// Gives 0 when there are no shortfalls and 1 otherwise, so that a script can tell a clean run
    /// by its exit code.
    /// </summary>
    private static int Run(string folder, string[] only)
    {
        string[] tours = only.Length > 0 ? only : [.. Tours.Keys];
        // The tours finish in varying order; AsOrdered still lists their pictures in the order in
        // which the tours were named.
        List<Album.Picture> pictures = [.. tours.AsParallel().AsOrdered().SelectMany(tour => Walk(tour, folder))];

        Console.WriteLine(Columns, "picture", "windows");
        foreach (var picture in pictures)
            Console.WriteLine(Columns, picture.File, string.Join(", ", picture.Windows));

        var seen = pictures.SelectMany(picture => picture.Windows).ToHashSet();
        // A choice of tours cannot be expected to show every window, so missing ones count only on
        // a full run.
        var unseen = only.Length > 0 ? [] : Album.WindowNames.Except(seen);
        List<string> shortfalls =
        [
            .. pictures.SelectMany(picture => picture.Faults.Select(fault => $"{picture.File}: {fault}")),
            .. unseen.Select(window => $"No picture shows {window}."),
        ];
        shortfalls.ForEach(Console.WriteLine);
        Console.WriteLine(
            $"{pictures.Count} pictures of {seen.Count} of the {Album.WindowNames.Count} windows are in {folder}; "
                + $"{shortfalls.Count} faults."
        );
        return shortfalls.Count == 0 ? 0 : 1;
    }

    // Each tour needs a game of its own, and only texts can be carried out of one. Its frames wait for the game's
    // work on other threads, so that every picture is taken at the same frame in every run.
    private static Album.Picture[] Walk(string tour, string folder) =>
        JsonSerializer.Deserialize<Album.Picture[]>(
            Fresh.Run(() =>
            {
                // Subscribed before the tour starts, because the tour itself launches the game.
                Playtester.Launching += player => player.Stage.AwaitsBackgroundWork = true;
                using var album = new Album(folder, tour);
                Tours[tour](album);
                return JsonSerializer.Serialize(album.Pictures);
            })
        )!;
}
