namespace Engine;

/// <summary>Keeps its node where it was put although its parent has a layout group.</summary>
public sealed class IgnoreLayout : Component;
