namespace Engine.Assets.Templates;

using Engine.Runtime;
using Engine.Scene;

/// <summary>Loads scenes: the templates under "Scenes", whose children become the roots of the stage.</summary>
public static class Scenes
{
    /// <summary>The name of the scene loaded last; empty before the first.</summary>
    public static string ActiveName => StageCore.Current.Content.SceneName;

    /// <summary>
    /// Replaces the scene at the start of the next frame, so that whoever asks can finish undisturbed.
    /// </summary>
    public static void Load(string name) => StageCore.Current.Post(() => LoadNow(name));

    /// <summary>Destroys all that is not kept across scenes and makes the new scene.</summary>
    public static void LoadNow(string name)
    {
        var template =
            Assets.Load<Template>($"Scenes/{name}") ?? throw new ArgumentException($"There is no scene '{name}'.");
        var stage = StageCore.Current;
        var holder = template.Build(parent: null);
        holder.KeepAcrossScenes();
        stage.Graph.DestroyScene();
        stage.Content.SceneName = name;
        holder.ReleaseChildrenAsRoots();
        holder.DestroyNow();
    }
}
