namespace Engine.Assets;

/// <summary>The contents of a plain text file.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
