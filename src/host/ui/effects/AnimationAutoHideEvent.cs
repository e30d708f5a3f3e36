/// <summary>Lets an animation hide its own node.</summary>
public class AnimationAutoHideEvent : Component
{
    public void OnHideEvent() => Node.SetActive(false);
}
