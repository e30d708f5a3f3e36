namespace Varnholt;

/// <summary>The layer on which damage, healing and picked items float up as text.</summary>
public sealed class UICombatTextComp : WObject
{
    // Room kept around each text: its outline, and the share by which it swells as it appears.
    private const float Gap = 8;
    private const float Swell = 0.35f;

    // The layouts' paths, worked out once rather than for every text.
    private static readonly string DamageLayout = UIType.CombatDamageText;
    private static readonly string CureLayout = UIType.CombatCureText;
    private static readonly string ItemLayout = UIType.CombatGoldText;

    // The texts in flight, the oldest first, each with the box that it took on the frame that it appeared: the layout
    // of a text placed in this frame is not yet done.
    private readonly List<(Label Label, Rect Box, int Frame)> flying = [];

    // The texts that have landed while the layer was shown go back to their layouts' pools with their wrappers, so
    // that the next text taken from there finds its wrapper made and its labels already in the language's font. At
    // most as many as were ever in flight at once; their wrappers end when the layer is hidden.
    private readonly HashSet<Node> landed = [];
    private bool shown;

    public override void Show()
    {
        base.Show();
        shown = true;
        EventHandler.Register<CombatTextType, Vector2, int, string>(GameEvents.ShowCombatText, ShowText);
    }

    public override void Hide()
    {
        base.Hide();
        shown = false;
        EventHandler.Unregister<CombatTextType, Vector2, int, string>(GameEvents.ShowCombatText, ShowText);
        foreach (var item in landed)
            ObjectManager.Singleton.TryDestory(item, recursive: false, isDelete: false);
        landed.Clear();
    }

    private static (string Layout, string Text)? Describe(CombatTextType type, int value, string key) =>
        type switch
        {
            CombatTextType.Damage => (DamageLayout, $"-{value}"),
            CombatTextType.Cure => (CureLayout, $"+{Math.Abs(value)}"),
            CombatTextType.Item => (ItemLayout, $"{Lang.Get(key)}:{Math.Abs(value)}"),
            CombatTextType.Miss => (CureLayout, key),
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
        flying.RemoveAll(text => text.Label.Node.IsWithin(item));
        if (shown)
        {
            landed.Add(item);
            RPrefab.Destory(item);
        }
        else
        {
            ObjectManager.Singleton.TryDestory(item, recursive: false, isDelete: true);
        }
    }

    /// <summary>
    /// Where a text of this size can appear on the screen: at the point, or above the texts in flight that it would
    /// come to cover. A text swells and rises fastest as it appears, so one that starts below a text in flight needs
    /// a text's height of room under it; one put above pulls away.
    /// </summary>
    private Vector2 FreePlace(Vector2 screenPoint, Vector2 size)
    {
        var box = Around(screenPoint, size);
        for (var tries = 0; tries <= flying.Count; tries++)
        {
            var covered = flying.FindIndex(text => WithRoomBelow(BoxNow(text), size.Y).Overlaps(box));
            if (covered < 0)
                break;
            // A pixel clear, so that rounding cannot leave the two boxes touching.
            box = Around(new Vector2(box.Center.X, BoxNow(flying[covered]).Max.Y + size.Y / 2 + 1), size);
        }
        return box.Center;
    }

    private static Rect WithRoomBelow(Rect box, float room) =>
        box with
        {
            Y = box.Y - room,
            Height = box.Height + room,
        };

    /// <summary>The screen rectangle that a floating text's figures take up now.</summary>
    public static Rect GlyphBox(Label label)
    {
        var world = label.UiNode.WorldRect;
        var scale = label.UiNode.Size.Y > 0 ? world.Height / label.UiNode.Size.Y : 1;
        return Around(world.Center, new Vector2(label.PreferredWidth, label.FontSize) * scale);
    }

    private static Rect BoxNow((Label Label, Rect Box, int Frame) text) =>
        text.Frame == Time.Frame ? text.Box : Around(GlyphBox(text.Label).Center, SizeOf(text.Label));

    private static Vector2 SizeOf(Label label) =>
        new Vector2(label.PreferredWidth, label.FontSize) * (1 + Swell) + new Vector2(Gap);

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
        if (label is not null)
        {
            var size = SizeOf(label);
            screenPoint = FreePlace(screenPoint, size);
            flying.Add((label, Around(screenPoint, size), Time.Frame));
        }
        rect.AnchoredPosition = BindRect().ScreenToLocal(screenPoint);
        FloatAway(rect);
    }
}
