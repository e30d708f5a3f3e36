using System.CommandLine;
using Varnholt.Playtest;

var verbs = new RootCommand("Runs Varnholt without a window")
{
    BenchCommand.Create(),
    CampaignCommand.Create(),
    CheckCommand.Create(),
    MonkeyCommand.Create(),
    PreviewCommand.Create(),
    ScreensCommand.Create(),
};
return verbs.Parse(args).Invoke();
