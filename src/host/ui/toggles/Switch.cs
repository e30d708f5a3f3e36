using System.Collections;

/// <summary>
/// An on/off control whose handle slides over a coloured panel. A reversed switch reports the opposite of what it
/// stores, but <see cref="isOn"/> stores what it is given: set to true, it reads false.
/// </summary>
public class Switch : Control, IClickHandler
{
    private const string OnKey = "ON";
    private const string OffKey = "OFF";

    public float TransitionDuration = 0.2f;

    /// <summary>The gap between the handle and the panel's edge.</summary>
    public float EdgeOffset = 3;

    /// <summary>The colour of the label that names the reported value, then that of the other label.</summary>
    public Color[] m_textColor = [new(0.863f, 0.863f, 0.863f), new(0.392f, 0.392f, 0.392f)];

    /// <summary>The panel's colour while the switch reports true, then while it reports false.</summary>
    public Color[] PanelColor = [new(0.188f, 0.729f, 0.172f), new(0.78f, 0.38f, 0.333f)];

    /// <summary>The easing of the slide; with none, the switch jumps.</summary>
    public Ease? toggleTransition = Ease.Linear;

    /// <summary>The panel.</summary>
    public Image? graphic;
    public Image? handleGraphic;

    /// <summary>Whether a click, or setting <see cref="isOn"/>, raises <see cref="onValueChanged"/>.</summary>
    public bool isSetOnValeuChange;

    private readonly Dictionary<string, Label?> m_OnOffText = new() { [OnKey] = null, [OffKey] = null };
    private bool m_IsOn;
    private Routine? mTransition;

    /// <summary>Raised with the reported value.</summary>
    public ToggleEvent onValueChanged { get; } = new();

    public bool IsReverst { get; set; } = true;

    public bool isOn
    {
        get => m_IsOn ^ IsReverst;
        set => Set(value, isSetOnValeuChange);
    }

    public bool isTweening => mTransition is { IsDone: false };

    public UiNode? selectedPanel => handleGraphic?.UiNode;

    /// <summary>The labels named "On" and "Off" under the switch, by the keys "ON" and "OFF".</summary>
    public IReadOnlyDictionary<string, Label?> OnOffText
    {
        get
        {
            m_OnOffText[OnKey] ??= FindLabel("On");
            m_OnOffText[OffKey] ??= FindLabel("Off");
            return m_OnOffText;
        }
    }

    /// <summary>Stores a state, whether or not the switch is reversed.</summary>
    public void Set(bool value, bool sendCallback = true)
    {
        if (m_IsOn == value)
            return;

        m_IsOn = value;
        PlayEffect();
        if (sendCallback)
            onValueChanged.Invoke(isOn);
    }

    public virtual void OnPointerClick(PointerEvent pointer) => InternalToggle();

    public virtual void OnSubmit() => InternalToggle();

    protected override void OnActivate()
    {
        base.OnActivate();
        ToggleState(1);
    }

    protected override void OnFirstFrame() => ToggleState(1);

    protected override void ShowState(ControlState state, bool instant)
    {
        base.ShowState(state, instant);
        graphic?.SetAlpha(state == ControlState.Disabled ? Colors.Disabled.A : Colors.Normal.A);
    }

    /// <summary>The colour on the way to the first of a pair, or else to the second.</summary>
    private static Color Blend(Color[] pair, bool toFirst, float progress) =>
        toFirst ? Color.Lerp(pair[1], pair[0], progress) : Color.Lerp(pair[0], pair[1], progress);

    private Label? FindLabel(string name) =>
        Node.GetAllInChildren<Label>(includeInactive: true).FindLast(label => label.Node.Name == name);

    private void InternalToggle()
    {
        if (IsRunning && Interactable)
            Set(!m_IsOn, isSetOnValeuChange);
    }

    private void PlayEffect()
    {
        mTransition?.Stop();
        if (toggleTransition is null)
            ToggleState(1);
        else if (graphic is not null && IsRunning)
            mTransition = StartRoutine(Slide());
    }

    private IEnumerator Slide()
    {
        for (var start = Time.Now; Time.Now - start < TransitionDuration; )
        {
            ToggleState((Time.Now - start) / TransitionDuration);
            yield return null;
        }
        ToggleState(1);
    }

    /// <summary>Shows the switch a share of the way to the look of its reported value.</summary>
    private void ToggleState(float share)
    {
        if (graphic is null || !Interactable)
            return;

        var progress = toggleTransition?.Evaluate(share) ?? share;
        if (selectedPanel is { Size.X: var width } handle)
            handle.PlaceAtEdge(isOn ? Edge.Left : Edge.Right, (1 - progress) * width + EdgeOffset, width);
        if (PanelColor.Length > 1)
            graphic.Color = Blend(PanelColor, toFirst: isOn, progress);
        if (m_textColor.Length > 1 && OnOffText[OnKey] is { } on && m_OnOffText[OffKey] is { } off)
        {
            on.Color = Blend(m_textColor, toFirst: isOn, progress);
            off.Color = Blend(m_textColor, toFirst: !isOn, progress);
        }
    }

    /// <summary>The event of a switch's value.</summary>
    public class ToggleEvent : UiEvent<bool>;
}
