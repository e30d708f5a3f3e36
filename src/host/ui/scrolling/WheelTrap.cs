/// <summary>Keeps the wheel from scrolling the list around its node while the pointer is on that node.</summary>
public class WheelTrap : Component, IWheelHandler
{
    public void OnWheel(PointerEvent pointer) { }
}
