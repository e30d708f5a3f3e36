namespace Varnholt;

/// <summary>The layer on which damage, healing and picked items float up as text.</summary>
public sealed class UICombatTextComp : WObject
{
    public override void Show()
    {
        base.Show();
        EventHandler.Register<CombatTextType, Vector2, int, string>(GameEvents.ShowCombatText, ShowText);
    }

    public override void Hide()
    {
        base.Hide();
        EventHandler.Unregister<CombatTextType, Vector2, int, string>(GameEvents.ShowCombatText, ShowText);
    }

    private static (string Layout, string Text)? Describe(CombatTextType type, int value, string key) =>
        type switch
        {
            CombatTextType.Damage => (UIType.CombatDamageText, $"-{value}"),
            CombatTextType.Cure => (UIType.CombatCureText, $"+{Math.Abs(value)}"),
            CombatTextType.Item => (UIType.CombatGoldText, $"{Lang.Get(key)}:{Math.Abs(value)}"),
            CombatTextType.Miss => (UIType.CombatCureText, key),
            _ => null,
        };

    private static void FloatAway(Node item)
    {
        if (item.Get<TweenGroupPlayer>() is not { Groups: [var group, ..] } player)
        {
            Logger.Error("UI ShowText tweenGroups is null or groupList count 0!");
            return;
        }

        player.Play();
        Tweens.Delay(group.EndTime, () => ObjectManager.Singleton.TryDestory(item, recursive: false, isDelete: true));
    }

    private void ShowText(CombatTextType type, Vector2 screenPoint, int value, string key)
    {
        if (Describe(type, value, key) is not var (layout, text))
            return;

        var item = Widgets.Spawn<LangObject>(layout, transform);
        var rect = (UiNode)item.transform;
        item.Show();
        rect.GetInChildren<Label>()?.Text = text;
        rect.AnchoredPosition = BindRect().ScreenToLocal(screenPoint);
        FloatAway(rect);
    }
}
