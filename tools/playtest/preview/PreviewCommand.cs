/*
 * Declares the options of the preview verb and turns their parsed values into a Preview, whose
 * result becomes exit code 0 or 1. The same option objects serve twice: the command lists them so
 * that they are parsed, and the action uses them as keys to read the values. A new option
 * therefore has to be added in both places.
 */
using System.CommandLine;

namespace Varnholt.Playtest;

/// <summary>The "preview" verb: pictures of templates, layouts and sprites, without the game around them.</summary>
internal static class PreviewCommand
{
    public static Command Create()
    {
        var paths = new Argument<string[]>("paths")
        {
            Description = "Load paths; one that ends in * stands for all that begin like it",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = Option("--out", "The PNG to write", "preview.png");
        var frames = Option("--frames", "Pictures of each, spread evenly over the time", 1);
        var seconds = Option("--seconds", "The time of the last picture", 0.5f);
        // The type is spelled out because an empty collection gives the compiler nothing to infer
        // it from. The empty fallback lets Preview loop over the settings without a null check.
        var set = Option<string[]>("--set", "An animator parameter (attack, mouse=1) or a tween group to play", []);
        var show = Option<string[]>("--show", "A hidden child to activate", []);
        var fly = Option("--fly", "Moves it up the board, at this many units a second", 0f);
        var view = Option("--view", "Board units shown across and up; 0 for the whole screen", 3.36f);
        var scale = Option("--scale", "Picture pixels to a screen pixel; 0.5 is playing size", 0.5f);
        var background = Option("--background", "The colour behind it", "#8fc866");

        var command = new Command("preview", "Draws content files into one PNG")
        {
            paths,
            output,
            frames,
            seconds,
            set,
            show,
            fly,
            view,
            scale,
            background,
        };
        command.SetAction(given =>
        {
            // Frames is raised to at least 1, as the filming divides by it, and a background that
            // cannot be parsed turns grey instead of stopping the command.
            var preview = new Preview
            {
                Frames = Math.Max(1, given.GetValue(frames)),
                Seconds = given.GetValue(seconds),
                Settings = given.GetRequiredValue(set),
                Shown = given.GetRequiredValue(show),
                FlightSpeed = given.GetValue(fly),
                ViewUnits = given.GetValue(view),
                Scale = given.GetValue(scale),
                Background = Color.TryParse(given.GetValue(background), out var color) ? color : Color.Grey,
            };
            return preview.Save(given.GetRequiredValue(paths), given.GetRequiredValue(output)) ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The fallback's type decides how the text is parsed: 0.5f makes a float option and 1 an int
    /// option, so 0f must keep its suffix for a fractional speed to be accepted.
    /// </summary>
    private static Option<T> Option<T>(string name, string description, T fallback) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };
}
