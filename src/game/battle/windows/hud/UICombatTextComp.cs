namespace Varnholt;

/// <summary>The layer on which damage, healing and picked items float up as text.</summary>
public sealed class UICombatTextComp : WObject
{
    // The layouts' paths, worked out once rather than for every text.
    private static readonly string DamageLayout = UIType.CombatDamageText;
    private static readonly string CureLayout = UIType.CombatCureText;
    private static readonly string ItemLayout = UIType.CombatGoldText;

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
