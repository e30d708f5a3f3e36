using System.Globalization;

namespace Engine.Tests;

using Engine.Frame;
using Engine.Scene;

/// <summary>
/// Which frames are drawn, and which pictures prepared, for what changes from one frame to the next, at 60 frames a
/// second with ambient motion drawn at 30 at most.
/// </summary>
public sealed class StillScreenBookkeepingTests
{
    private readonly SceneGraph graph = new();
    private readonly StillScreen still;
    private readonly Func<ulong> prepare;
    private ulong picture = 1;
    private int prepared;

    public StillScreenBookkeepingTests()
    {
        still = new StillScreen(graph);
        prepare = () =>
        {
            prepared++;
            return picture;
        };
    }

    // One step for each frame: "-" nothing, "shown" a change that shows, "moved" a node that comes, goes or moves
    // and shows, "hidden" a change that does not show, "a30" a step of ambient motion at 30 frames a second that
    // shows. The frames drawn: "x" drawn, "." not.
    public static TheoryData<string, string, string, int> Cases =>
        new()
        {
            { "nothing changes", "- - - - - - - -", "........", 0 },
            { "a change that shows", "shown - - - - - - -", "x.......", 1 },
            { "a node that moves and shows", "- moved - - - - - -", ".x......", 1 },
            { "a change that does not show is remembered as drawn", "hidden - - - - - - -", "........", 1 },
            { "ambient motion alone, at the ambient rate", "a30 a30 a30 a30 a30 a30 a30 a30", ".x.x.x.x", 4 },
            { "ambient motion that asks for fewer frames", "a15 a15 a15 a15 a15 a15 a15 a15", "...x...x", 2 },
            {
                "the fastest ambient motion since drawn sets the rate",
                "a30 a15 a15 a15 a15 a15 a15 a15",
                ".x...x..",
                2
            },
            { "ambient motion faster than the ambient rate", "a60 a60 a60 a60 a60 a60 a60 a60", ".x.x.x.x", 4 },
            {
                "a change that shows amid ambient motion is drawn at once",
                "a30 a30 shown a30 a30 a30 a30 a30",
                ".xx.x.x.",
                4
            },
            { "ambient motion that has stopped", "a30 - - - - - - -", ".x......", 1 },
            { "a screen that stays still for longer than a second", Repeated("-", 150), new string('.', 150), 0 },
            {
                "a node that moves during ambient motion is drawn at once",
                "a30 a30 moved a30 a30 a30 a30 a30",
                ".xx.x.x.",
                4
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_frames_drawn_are_those_that_look_otherwise(
        string name,
        string steps,
        string expectedDrawn,
        int expectedPrepared
    )
    {
        _ = name;
        Draw(frame: 0);
        prepared = 0;
        var drawn = "";
        var frame = 0;
        foreach (var step in steps.Split(' '))
        {
            frame++;
            Make(step);
            var draws = still.LooksChangedSinceDrawn(frame, prepare);
            if (draws)
                Draw(frame);
            drawn += draws ? 'x' : '.';
        }

        Assert.Equal((expectedDrawn, expectedPrepared), (drawn, prepared));
    }

    private static string Repeated(string step, int frames) => string.Join(' ', Enumerable.Repeat(step, frames));

    private void Make(string step)
    {
        switch (step)
        {
            case "-":
                break;
            case "shown":
                picture++;
                still.MarkChanged(0);
                break;
            case "moved":
                picture++;
                graph.MarkChanged();
                break;
            case "hidden":
                still.MarkChanged(0);
                break;
            default:
                picture++;
                still.MarkChanged(int.Parse(step[1..], CultureInfo.InvariantCulture));
                break;
        }
    }

    // As the stage draws: it prepares the picture unless it is prepared for what has changed, and draws it.
    private void Draw(int frame)
    {
        still.EnsurePrepared(prepare);
        still.Drawn(still.PreparedPicture, frame);
    }
}
