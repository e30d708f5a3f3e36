namespace Engine.Animation.Clips;

using Engine.Board;
using Engine.Scene;
using Engine.Ui;
using Engine.Ui.Canvas;
using Engine.Ui.Graphics;

/// <summary>One property of one live node, as clips read and write it.</summary>
/// <remarks>
/// Every running clip writes each of its channels each frame, so a channel holds its target itself, resolved once,
/// and reads and writes it by its kind: no delegate or captured state between a clip and the property.
/// </remarks>
internal sealed class Channel
{
    private readonly ChannelKind kind;
    private readonly Node node;

    // What the kind writes besides the node: a renderer, graphic, image, area, canvas group or list of renderers.
    // One reference for them all keeps the channel small, as every running clip reads its channels each frame.
    private readonly object? target;

    // Where an offset counts from, and where it last put the node.
    private Vector2 home;
    private Vector2 written;

    private Channel(ChannelKind kind, Node node, object? target = null)
    {
        (this.kind, this.node, this.target) = (kind, node, target);
        if (kind == ChannelKind.Offset)
            (home, written) = (node.FlatPosition, node.FlatPosition);
    }

    private enum ChannelKind
    {
        Position,
        Offset,
        Scale,
        Rotation,
        RendererSize,
        AreaSize,
        GraphicAlpha,
        RendererAlpha,
        GroupAlpha,
        BranchAlpha,
        GraphicColor,
        RendererColor,
        ImageSprite,
        RendererSprite,
        Active,
    }

    /// <summary>The value when the playing clip began.</summary>
    public Pose Start { get; set; }

    /// <summary>The value before any clip changed it; none while no clip has.</summary>
    public Pose? Rest { get; set; }

    /// <summary>The clip that wrote it last.</summary>
    public Clip? Driver { get; set; }

    public bool IsGradual { get; private set; }

    public Pose Read() =>
        kind switch
        {
            ChannelKind.Position => Pose.Of(node.FlatPosition),
            ChannelKind.Offset => Pose.Of(node.FlatPosition - Home()),
            ChannelKind.Scale => Pose.Of(node.FlatScale),
            ChannelKind.Rotation => Pose.Of(node.Rotation),
            ChannelKind.RendererSize => Pose.Of(SpriteRendererTarget.Size),
            ChannelKind.AreaSize => Pose.Of(AreaTarget.SizeDelta),
            ChannelKind.GraphicAlpha => Pose.Of(GraphicTarget.Color.A),
            ChannelKind.RendererAlpha => Pose.Of(RendererTarget.Color.A),
            ChannelKind.GroupAlpha => Pose.Of(GroupTarget.Alpha),
            ChannelKind.BranchAlpha => Pose.Of(BranchTarget is [var first, ..] ? first.BranchAlpha : 1),
            ChannelKind.GraphicColor => Pose.Of(GraphicTarget.Color),
            ChannelKind.RendererColor => Pose.Of(RendererTarget.Color),
            ChannelKind.ImageSprite => Pose.Of(ImageTarget.Sprite),
            ChannelKind.RendererSprite => Pose.Of(SpriteRendererTarget.Sprite),
            _ => Pose.Of(node.Active),
        };

    public void Write(in Pose pose)
    {
        switch (kind)
        {
            case ChannelKind.Position:
                node.FlatPosition = pose.Pair;
                break;
            case ChannelKind.Offset:
                node.FlatPosition = Home() + pose.Pair;
                written = node.FlatPosition;
                break;
            case ChannelKind.Scale:
                node.FlatScale = pose.Pair;
                break;
            case ChannelKind.Rotation:
                node.Rotation = pose.Number;
                break;
            case ChannelKind.RendererSize:
                SpriteRendererTarget.Size = pose.Pair;
                break;
            case ChannelKind.AreaSize:
                AreaTarget.SizeDelta = pose.Pair;
                break;
            case ChannelKind.GraphicAlpha:
                GraphicTarget.Color = GraphicTarget.Color.WithAlpha(pose.Number);
                break;
            case ChannelKind.RendererAlpha:
                RendererTarget.Color = RendererTarget.Color.WithAlpha(pose.Number);
                break;
            case ChannelKind.GroupAlpha:
                GroupTarget.Alpha = pose.Number;
                break;
            case ChannelKind.BranchAlpha:
                foreach (var each in BranchTarget)
                    each.BranchAlpha = pose.Number;
                break;
            case ChannelKind.GraphicColor:
                GraphicTarget.Color = pose.Color;
                break;
            case ChannelKind.RendererColor:
                RendererTarget.Color = pose.Color;
                break;
            case ChannelKind.ImageSprite:
                ImageTarget.Sprite = pose.Sprite;
                break;
            case ChannelKind.RendererSprite:
                SpriteRendererTarget.Sprite = pose.Sprite;
                break;
            default:
                node.SetActive(pose.Flag);
                break;
        }
    }

    /// <summary>The value when the stage last drew it, while a loop holds what it shows to that.</summary>
    public Pose Drawn { get; set; }

    /// <summary>
    /// How far a pose is from <see cref="Drawn"/> in what shows, in steps that the eye can just tell: half a pixel of
    /// a point of what the node draws, or half a level of a colour. Infinity where that cannot be told, as for a
    /// sprite, a node switched on or off, or a size that a layout follows.
    /// </summary>
    public float VisibleSteps(in Pose pose, float pixelsPerScreenUnit)
    {
        var now = Drawn;
        if (now == pose)
            return 0;
        return kind switch
        {
            ChannelKind.Position or ChannelKind.Offset => 2
                * Reach.Moved(node, pose.Pair - now.Pair)
                * pixelsPerScreenUnit,
            ChannelKind.Scale => 2 * Reach.Scaled(node, now.Pair, pose.Pair) * pixelsPerScreenUnit,
            ChannelKind.Rotation => 2
                * Reach.Farthest(node)
                * MathF.Abs(pose.Number - now.Number)
                * (MathF.PI / 180)
                * pixelsPerScreenUnit,
            ChannelKind.RendererSize => 2 * Reach.Resized(node, pose.Pair - now.Pair) * pixelsPerScreenUnit,
            ChannelKind.GraphicAlpha
            or ChannelKind.RendererAlpha
            or ChannelKind.GroupAlpha
            or ChannelKind.BranchAlpha => 2 * 255 * MathF.Abs(pose.Number - now.Number),
            ChannelKind.GraphicColor or ChannelKind.RendererColor => 2 * 255 * Largest(pose.Numbers - now.Numbers),
            _ => float.PositiveInfinity,
        };
    }

    private static float Largest(Vector4 difference)
    {
        var size = Vector4.Abs(difference);
        return MathF.Max(MathF.Max(size.X, size.Y), MathF.Max(size.Z, size.W));
    }

    public static Channel For(Track track, Node root)
    {
        var node = root.Find(track.Path) ?? throw track.Written.Error($"'{root.Name}' has no child '{track.Path}'");
        var channel =
            For(track.Property, node) ?? throw track.Written.Error($"'{node.Path}' has no {track.Property} to animate");
        channel.IsGradual = track.IsGradual;
        return channel;
    }

    private static Channel? For(AnimatedProperty property, Node node) =>
        property switch
        {
            AnimatedProperty.Position => new(ChannelKind.Position, node),
            AnimatedProperty.Offset => new(ChannelKind.Offset, node),
            AnimatedProperty.Scale => new(ChannelKind.Scale, node),
            AnimatedProperty.Rotation => new(ChannelKind.Rotation, node),
            AnimatedProperty.Size => ForSize(node),
            AnimatedProperty.Alpha => ForAlpha(node),
            AnimatedProperty.Color => ForColor(node),
            AnimatedProperty.Sprite => ForSprite(node),
            _ => new(ChannelKind.Active, node),
        };

    private SpriteRenderer SpriteRendererTarget => (SpriteRenderer)target!;
    private Renderer RendererTarget => (Renderer)target!;
    private Graphic GraphicTarget => (Graphic)target!;
    private Image ImageTarget => (Image)target!;
    private UiNode AreaTarget => (UiNode)target!;
    private CanvasGroup GroupTarget => (CanvasGroup)target!;
    private List<Renderer> BranchTarget => (List<Renderer>)target!;

    // When anything else moves the node (a pool, a layout group, the game), offsets count from its new place.
    private Vector2 Home() => node.FlatPosition == written ? home : home = written = node.FlatPosition;

    private static Channel? ForSize(Node node)
    {
        if (node.Get<SpriteRenderer>() is { } renderer)
            return new(ChannelKind.RendererSize, node, renderer);
        return node is UiNode area ? new(ChannelKind.AreaSize, node, area) : null;
    }

    private static Channel ForAlpha(Node node)
    {
        if (node.Get<CanvasGroup>() is null && ForColor(node) is { } color)
            return new(
                color.kind == ChannelKind.GraphicColor ? ChannelKind.GraphicAlpha : ChannelKind.RendererAlpha,
                node,
                color.target
            );
        if (node is not UiNode)
            return new(ChannelKind.BranchAlpha, node, node.GetAllInChildren<Renderer>(includeInactive: true));
        return new(ChannelKind.GroupAlpha, node, node.GetOrAdd<CanvasGroup>());
    }

    private static Channel? ForColor(Node node)
    {
        if (node.Get<Graphic>() is { } graphic)
            return new(ChannelKind.GraphicColor, node, graphic);
        if (node.Get<Renderer>() is { } renderer)
            return new(ChannelKind.RendererColor, node, renderer);
        return null;
    }

    private static Channel? ForSprite(Node node)
    {
        if (node.Get<Image>() is { } image)
            return new(ChannelKind.ImageSprite, node, image);
        if (node.Get<SpriteRenderer>() is { } renderer)
            return new(ChannelKind.RendererSprite, node, renderer);
        return null;
    }
}
