namespace Varnholt;

/// <summary>The layer on which damage, healing and picked items float up as text.</summary>
public sealed class UICombatTextComp : WObject
{
    // Room kept around each text, so that outlines that touch still leave the figures apart.
    private const float Gap = 8;

    // The texts in flight, each with the box that it was given when it appeared, in the layer's space.
    private readonly List<(Node Item, Rect Box)> flying = [];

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

    private void FloatAway(Node item)
    {
        if (item.Get<TweenGroupPlayer>() is not { Groups: [var group, ..] } player)
        {
            Logger.Error("UI ShowText tweenGroups is null or groupList count 0!");
            return;
        }

        player.Play();
        Tweens.Delay(group.EndTime, () => Land(item));
    }

    private void Land(Node item)
    {
        flying.RemoveAll(text => text.Item == item);
        ObjectManager.Singleton.TryDestory(item, recursive: false, isDelete: true);
    }

    /// <summary>
    /// Where a text of this size can appear at this point: there, or stacked above the texts in flight that it would
    /// cover. All texts of a kind float along the same path, so texts that start apart stay apart.
    /// </summary>
    private Vector2 FreePlace(Vector2 point, Vector2 size)
    {
        var box = Around(point, size);
        for (var tries = 0; tries <= flying.Count; tries++)
        {
            var covered = flying.FindIndex(text => text.Box.Overlaps(box));
            if (covered < 0)
                break;
            box = Around(new Vector2(box.Center.X, flying[covered].Box.Max.Y + size.Y / 2), size);
        }
        return box.Center;
    }

    private static Rect Around(Vector2 center, Vector2 size) => Rect.Between(center - size / 2, center + size / 2);

    private void ShowText(CombatTextType type, Vector2 screenPoint, int value, string key)
    {
        if (Describe(type, value, key) is not var (layout, text))
            return;

        var item = Widgets.Spawn<LangObject>(layout, transform);
        var rect = (UiNode)item.transform;
        item.Show();
        var label = rect.GetInChildren<Label>();
        label?.Text = text;
        var point = BindRect().ScreenToLocal(screenPoint);
        if (label is not null)
        {
            var size = new Vector2(label.PreferredWidth, label.FontSize) + new Vector2(Gap);
            point = FreePlace(point, size);
            flying.Add((rect, Around(point, size)));
        }
        rect.AnchoredPosition = point;
        FloatAway(rect);
    }
}
