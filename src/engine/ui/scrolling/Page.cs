namespace Engine.Ui.Scrolling;

/// <summary>One page of a paged view: a child of its scroll view's content.</summary>
public sealed class Page : UiComponent
{
    /// <summary>Raised when the slide to this page starts, and also when it is made current where it stands.</summary>
    public UiEvent Shown { get; } = new();
}
