/// <summary>Plays the tween group "on" or "off" of the player beside it as a toggle turns.</summary>
public class ToggleTransitionTween : ToggleTransition
{
    protected override void Show(bool isOn, bool atStart) => Node.Get<TweenGroupPlayer>()?.Play(isOn ? "on" : "off");
}
