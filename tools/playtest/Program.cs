using System.CommandLine;
using Varnholt.Playtest;

var verbs = new RootCommand("Runs Varnholt without a window") { PreviewCommand.Create() };
return verbs.Parse(args).Invoke();
