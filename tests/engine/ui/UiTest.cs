using SkiaSharp;

namespace Engine.Tests;

using Engine.Ui;
using Engine.Ui.Canvas;
using Engine.Ui.Controls;
using Engine.Ui.Graphics;
using Engine.Ui.Pointer;

/// <summary>A test with a canvas over the whole screen, and short ways to put things on it.</summary>
public abstract class UiTest : StageTest
{
    protected UiTest()
    {
        Root = new UiNode("Canvas");
        Root.Add<Canvas>();
        Raycaster = Root.Add<OpGraphicRaycaster>();
    }

    protected UiNode Root { get; }
    protected OpGraphicRaycaster Raycaster { get; }
    protected List<string> Heard { get; } = [];

    /// <summary>A rectangle placed from the bottom left corner of its parent.</summary>
    protected static UiNode Box(UiNode parent, string name, float x, float y, float width, float height)
    {
        var node = new UiNode(name, parent);
        node.PlaceAtEdge(Edge.Left, x, width);
        node.PlaceAtEdge(Edge.Bottom, y, height);
        return node;
    }

    /// <summary>A white square of 200 in the bottom left corner of its parent.</summary>
    protected static UiNode Square(UiNode parent, string name) => Box(parent, name, 0, 0, 200, 200).Add<Image>().UiNode;

    protected Button AddButton(UiNode node)
    {
        var button = node.Add<Button>();
        button.Clicked.AddListener(() => Heard.Add($"{node.Name} clicked"));
        return button;
    }

    /// <summary>The picture that the tests of partial redraws draw on: a small window, 540 by 960 pixels.</summary>
    protected static SKImageInfo Picture => new(540, 960);

    /// <summary>Draws what changed since the last frame over the kept picture, as a window does, and reads it.</summary>
    protected byte[] DrawOver(SKSurface kept)
    {
        Stage.Stage.DrawChanges(
            kept.Canvas,
            SKRect.Create(Picture.Width, Picture.Height),
            size => SKSurface.Create(new SKImageInfo(size.Width, size.Height))
        );
        return Pixels(kept);
    }

    /// <summary>
    /// Draws a frame on a kept picture, makes the change, and draws over the picture what changed: its pixels.
    /// </summary>
    protected byte[] DrawnOverAfter(Action change)
    {
        Stage.Step();
        using var kept = SKSurface.Create(Picture);
        DrawOver(kept);
        change();
        Stage.Step();
        return DrawOver(kept);
    }

    /// <summary>The pixels of the frame as it stands, drawn whole on a picture of its own.</summary>
    protected byte[] DrawnWhole()
    {
        using var whole = SKSurface.Create(Picture);
        Stage.Stage.Draw(whole.Canvas, SKRect.Create(Picture.Width, Picture.Height));
        return Pixels(whole);
    }

    protected static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
