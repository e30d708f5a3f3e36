namespace Engine;

/// <summary>One property of one live node, as clips read and write it.</summary>
internal sealed class Channel(Func<Pose> read, Action<Pose> write)
{
    /// <summary>The value when the playing clip began.</summary>
    public Pose Start { get; set; }

    /// <summary>The value before any clip changed it; none while no clip has.</summary>
    public Pose? Rest { get; set; }

    /// <summary>The clip that wrote it last.</summary>
    public Clip? Driver { get; set; }

    public bool IsGradual { get; private set; }

    public Pose Read() => read();

    public void Write(Pose pose) => write(pose);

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
            AnimatedProperty.Position => new(() => Pose.Of(node.FlatPosition), pose => node.FlatPosition = pose.Pair),
            AnimatedProperty.Offset => ForOffset(node),
            AnimatedProperty.Scale => new(() => Pose.Of(node.FlatScale), pose => node.FlatScale = pose.Pair),
            AnimatedProperty.Rotation => new(() => Pose.Of(node.Rotation), pose => node.Rotation = pose.Number),
            AnimatedProperty.Size => ForSize(node),
            AnimatedProperty.Alpha => ForAlpha(node),
            AnimatedProperty.Color => ForColor(node),
            AnimatedProperty.Sprite => ForSprite(node),
            _ => new(() => Pose.Of(node.Active), pose => node.SetActive(pose.Flag)),
        };

    // When anything else moves the node (a pool, a layout group, the game), offsets count from its new place.
    private static Channel ForOffset(Node node)
    {
        var (home, written) = (node.FlatPosition, node.FlatPosition);
        return new Channel(
            () => Pose.Of(node.FlatPosition - Home()),
            pose =>
            {
                node.FlatPosition = Home() + pose.Pair;
                written = node.FlatPosition;
            }
        );

        Vector2 Home() => node.FlatPosition == written ? home : home = written = node.FlatPosition;
    }

    private static Channel? ForSize(Node node)
    {
        if (node.Get<SpriteRenderer>() is { } renderer)
            return new(() => Pose.Of(renderer.Size), pose => renderer.Size = pose.Pair);
        return node is UiNode area ? new(() => Pose.Of(area.SizeDelta), pose => area.SizeDelta = pose.Pair) : null;
    }

    private static Channel ForAlpha(Node node)
    {
        if (node.Get<CanvasGroup>() is null && ForColor(node) is { } color)
            return new(
                () => Pose.Of(color.Read().Color.A),
                pose => color.Write(Pose.Of(color.Read().Color.WithAlpha(pose.Number)))
            );
        if (node is not UiNode)
            return ForBranchAlpha(node.GetAllInChildren<Renderer>(includeInactive: true));

        var group = node.GetOrAdd<CanvasGroup>();
        return new(() => Pose.Of(group.Alpha), pose => group.Alpha = pose.Number);
    }

    private static Channel ForBranchAlpha(List<Renderer> renderers) =>
        new(
            () => Pose.Of(renderers is [var first, ..] ? first.BranchAlpha : 1),
            pose =>
            {
                foreach (var renderer in renderers)
                    renderer.BranchAlpha = pose.Number;
            }
        );

    private static Channel? ForColor(Node node)
    {
        if (node.Get<Graphic>() is { } graphic)
            return new(() => Pose.Of(graphic.Color), pose => graphic.Color = pose.Color);
        if (node.Get<Renderer>() is { } renderer)
            return new(() => Pose.Of(renderer.Color), pose => renderer.Color = pose.Color);
        return null;
    }

    private static Channel? ForSprite(Node node)
    {
        if (node.Get<Image>() is { } image)
            return new(() => Pose.Of(image.Sprite), pose => image.Sprite = pose.Sprite);
        if (node.Get<SpriteRenderer>() is { } renderer)
            return new(() => Pose.Of(renderer.Sprite), pose => renderer.Sprite = pose.Sprite);
        return null;
    }
}
