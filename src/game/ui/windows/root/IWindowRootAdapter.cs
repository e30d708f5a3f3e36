namespace SharedLibary;

/// <summary>Finds the objects of the loaded scene that the interface stands on.</summary>
public interface IWindowRootAdapter
{
    /// <summary>The root of the normal window layer.</summary>
    Node? GetRootObject();

    /// <summary>Finds and prepares the objects that the other operations give.</summary>
    void InitWindowRoot();

    Canvas? GetCanvas();

    OpGraphicRaycaster? GetGraphicRaycaster();

    EventSystem? GetEventSystem();

    Node? GetWindowTop();

    Node? GetWindowTopest();

    /// <summary>The object that covers the screen while input is blocked.</summary>
    Node? GetEventMask();
}
