namespace Engine.Ui.Controls;

using Engine.Ui.Pointer;

/// <summary>A control that raises an event when it is clicked. Code may raise that event whatever its state.</summary>
public class Button : Control, IClickHandler
{
    public UiEvent Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked.Invoke();
    }
}
