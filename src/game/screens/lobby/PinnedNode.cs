namespace Varnholt;

/// <summary>A node that keeps its place on the screen while its lobby page slides, and the group that fades it.</summary>
internal readonly record struct PinnedNode(UiNode Node, LobbyPage Page, Vector2 Place, CanvasGroup Fade);
