/*
 * Reads the placement keys of a template's node once, into readonly fields that can then be
 * written to any number of nodes. The constructor does the reading and turns margins into an
 * offset and a size. Apply writes a rectangle's anchors, pivot and size and then calls Place,
 * which writes only position, scale and rotation. Place alone therefore leaves the anchors, pivot
 * and size as they are.
 */
namespace Engine.Assets.Templates;

using Engine.Assets.Yaml;
using Engine.Scene;

/// <summary>
/// Where a template puts a node: its position, scale and rotation and, in the interface, its rectangle.
/// </summary>
internal sealed class Placement
{
    private static readonly string[] RectangleKeys = ["anchor", "pivot", "size", "margin"];
    /// <summary>
    /// Static fields are initialised in the order written, so RectangleKeys has to stand above this
    /// line, which spreads it.
    /// </summary>
    public static readonly string[] Keys = ["position", "scale", "rotation", .. RectangleKeys];

    /// <summary>
    /// Each value is min X, min Y, max X, max Y, with 1 at the right and the top. An axis stretches
    /// where its min and max differ.
    /// </summary>
    private static readonly Dictionary<string, Vector4> NamedAnchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["fill"] = new(0, 0, 1, 1),
        ["fill-top"] = new(0, 1, 1, 1),
        ["fill-bottom"] = new(0, 0, 1, 0),
        ["fill-left"] = new(0, 0, 0, 1),
        ["fill-right"] = new(1, 0, 1, 1),
        ["fill-x"] = new(0, 0.5f, 1, 0.5f),
        ["fill-y"] = new(0.5f, 0, 0.5f, 1),
    };

    private static readonly Vector2 DefaultSize = new(100);

    private readonly Vector2 position;
    private readonly float height;
    private readonly Vector2 scale;
    private readonly float rotation;
    private readonly Vector2 anchorMin;
    private readonly Vector2 anchorMax;
    private readonly Vector2 pivot;
    private readonly Vector2 sizeDelta;

    public Placement(YamlMap node)
    {
        HasRectangle = RectangleKeys.Any(key => node[key] is not null);
        (position, height) = ReadPosition(node["position"]);
        scale = node["scale"]?.AsPair() ?? Vector2.One;
        rotation = node["rotation"]?.AsNumber() ?? 0;

        var anchors = node["anchor"] is { } anchor ? ReadAnchors(anchor) : NamedAnchors["center"];
        (anchorMin, anchorMax) = (new Vector2(anchors.X, anchors.Y), new Vector2(anchors.Z, anchors.W));
        pivot = node["pivot"]?.AsPair() ?? new Vector2(PivotFor(anchors.X, anchors.Z), PivotFor(anchors.Y, anchors.W));
        sizeDelta = node["size"]?.AsPair() ?? DefaultSize;

        var margin = node["margin"] is { } written ? written.AsInsets() : default;
        // On a stretched axis the margins replace the written size and shift the written position;
        // on any other axis they are ignored. Pivot and position must be set by now, since Stretch
        // reads both.
        if (anchorMin.X != anchorMax.X)
            Stretch(margin.Left, margin.Right, pivot.X, ref position.X, out sizeDelta.X);
        if (anchorMin.Y != anchorMax.Y)
            Stretch(margin.Bottom, margin.Top, pivot.Y, ref position.Y, out sizeDelta.Y);
    }

    public bool HasRectangle { get; }

    public void Apply(Node node)
    {
        if (node is IRectangle rectangle)
        {
            (rectangle.AnchorMin, rectangle.AnchorMax) = (anchorMin, anchorMax);
            (rectangle.Pivot, rectangle.SizeDelta) = (pivot, sizeDelta);
        }
        Place(node);
    }

    public void Place(Node node)
    {
        if (node is IRectangle rectangle)
            rectangle.AnchoredPosition = position;
        else
            node.LocalPosition = new Vector3(position.X, height, position.Y);
        node.FlatScale = scale;
        node.Rotation = rotation;
    }

    /// <summary>
    /// An axis that does not stretch takes its anchor as pivot, a stretched one its middle:
    /// "fill-top" (0, 1, 1, 1) gives the pivot (0.5, 1).
    /// </summary>
    private static float PivotFor(float min, float max) => min == max ? min : 0.5f;

    private static void Stretch(float before, float after, float pivot, ref float position, out float sizeDelta)
    {
        // Margins of 10 before and 20 after, with a pivot of 0.5, give a size of -30 and move the
        // position by 10 - 15 = -5.
        sizeDelta = -before - after;
        position += before + sizeDelta * pivot;
    }

    /// <summary>
    /// The height is kept apart: [1, 2, 3] becomes the flat pair (1, 3) and the height 2, which
    /// Place ignores for a rectangle.
    /// </summary>
    private static (Vector2 Flat, float Height) ReadPosition(YamlValue? value) =>
        value?.AsNumbers() switch
        {
            null => default,
            [var right, var up] => (new Vector2(right, up), 0),
            [var x, var y, var z] => (new Vector2(x, z), y),
            _ => throw value.Error("a position is [right, up] or [x, y, z]"),
        };

    private static Vector4 ReadAnchors(YamlValue value)
    {
        // A single value is taken as a name, matched by case, so a lone number such as 0.5 ends in
        // the error.
        if (value is YamlScalar name)
            return NamedAnchors.TryGetValue(name.Text, out var anchors)
                ? anchors
                : throw name.Error($"\"{name.Text}\" is none of {string.Join(", ", NamedAnchors.Keys)}");

        return value.AsNumbers() switch
        {
            [var x, var y] => new Vector4(x, y, x, y),
            [var minX, var minY, var maxX, var maxY] => new Vector4(minX, minY, maxX, maxY),
            _ => throw value.Error("an anchor is a name, two numbers or four"),
        };
    }
}
