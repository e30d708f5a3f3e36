using System.Text;

namespace Varnholt.Desktop;

/// <summary>
/// Standard output, set up at the first line written to it. A game that no native host started writes nothing there,
/// and the system's writer, which takes a few milliseconds of the main thread to set up, is then never made.
/// </summary>
internal sealed class StandardOutput : TextWriter
{
    private readonly Lazy<TextWriter> output = new(static () => Console.Out);

    public override Encoding Encoding => output.Value.Encoding;

    public override void Write(char value) => output.Value.Write(value);

    public override void Write(string? value) => output.Value.Write(value);

    public override void WriteLine(string? value) => output.Value.WriteLine(value);

    public override void Flush() => output.Value.Flush();
}
