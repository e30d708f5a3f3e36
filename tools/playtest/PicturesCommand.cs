using System.CommandLine;

namespace Varnholt.Playtest;

/// <summary>
/// The "pictures" verb: parses the content's SVG documents and writes them, in the drawing library's own form, beside
/// them, for the game to read in place of parsing. Run again after a picture changes; a test says when it is due.
/// </summary>
internal static class PicturesCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The content folder" };
        var command = new Command("pictures", "Writes the content's pictures, parsed, into its folder") { folder };
        command.SetAction(given =>
        {
            var count = ConvertedPictures.WriteFor(given.GetRequiredValue(folder).FullName);
            Console.WriteLine($"{count} pictures in {ConvertedPictures.FileName}");
            return 0;
        });
        return command;
    }
}
