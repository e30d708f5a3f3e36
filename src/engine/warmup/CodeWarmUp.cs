using YamlDotNet.RepresentationModel;

namespace Engine.Warmup;

using Engine.Assets.Sprites;
using Engine.Primitives;
using Engine.Storage;

/// <summary>
/// Has spare threads run the libraries' parsers before the main thread needs them, and would stall on compiling them.
/// The game's own assemblies need no such thing: a Release build carries them as native images.
/// </summary>
public static class CodeWarmUp
{
    /// <summary>Runs the content parsers once, while the window is opening. Needs no stage.</summary>
    public static void StartParsers()
    {
        Task.Run(() =>
            new Sprite(
                """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1">
                  <path d="M0 0H1V1Z" fill="#000" stroke="#000"/>
                </svg>
                """
            ).Prepare()
        );
        Task.Run(() => new YamlStream().Load(new StringReader("a: { b: [1, \"c\"] }")));
        Task.Run(() => JsonMapper.FromJson<List<Insets>>(JsonMapper.ToJson(new Insets[1])));
    }
}
