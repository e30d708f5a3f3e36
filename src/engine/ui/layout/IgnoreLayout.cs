namespace Engine.Ui.Layout;

using Engine.Scene;

/// <summary>Keeps its node where it was put although its parent has a layout group.</summary>
public sealed class IgnoreLayout : Component;
