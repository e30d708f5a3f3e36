namespace Engine.Ui.Layout;

using Engine.Primitives;

/// <summary>Sizes its node to what the node's text or layout group asks for.</summary>
public sealed class SizeFitter : UiComponent
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    internal static bool Fits(UiNode node, Axis axis) =>
        node.Get<SizeFitter>() is { Enabled: true } fitter
        && (axis == Axis.Horizontal ? fitter.FitWidth : fitter.FitHeight);

    protected override void OnActivate() => Layout.MarkChanged(UiNode);
}
