using System.CommandLine;
using Varnholt.Desktop;
using Varnholt.Playtest;

// As the game does, before its first threads.
NativeHeap.ShareHeaps();

// The floor under the game's start is bare, and reads no command line.
if (args is [FloorWindow.Verb])
    return FloorWindow.Run();

var verbs = new RootCommand("Runs Varnholt without a window")
{
    BenchCommand.Create(),
    CampaignCommand.Create(),
    CheckCommand.Create(),
    MonkeyCommand.Create(),
    PicturesCommand.Create(),
    PreviewCommand.Create(),
    ScreensCommand.Create(),
};
return verbs.Parse(args).Invoke();
