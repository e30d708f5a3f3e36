using System.Collections;

/// <summary>Reveals the text of the label beside it character by character, in game time.</summary>
public class Typewriter : Component
{
    private const byte Opaque = byte.MaxValue;

    private byte _outputSpeed = 20;
    private byte _fadeRange = 10;
    private Routine? _outputCoroutine;
    private Action<TypewriterState>? _outputEndCallback;

    public TypewriterState State { get; private set; }

    /// <summary>Characters a second, at least 1. Setting it completes a running reveal.</summary>
    public byte OutputSpeed
    {
        get => _outputSpeed;
        set
        {
            _outputSpeed = Math.Max(value, (byte)1);
            CompleteOutput();
        }
    }

    /// <summary>
    /// How many characters fade in at a time; with 0 each just appears. Setting it completes a running reveal.
    /// </summary>
    public byte FadeRange
    {
        get => _fadeRange;
        set
        {
            _fadeRange = value;
            CompleteOutput();
        }
    }

    private Label TextComponent => field ??= Node.Require<Label>();

    private float Interval => 1f / _outputSpeed;

    /// <summary>
    /// Starts revealing a text, in place of any other. The callback is told once how the reveal ended.
    /// </summary>
    public void OutputText(string text, Action<TypewriterState>? onEnd = null)
    {
        if (State == TypewriterState.Outputting)
            End(TypewriterState.Interrupted);

        TextComponent.Text = text;
        _outputEndCallback = onEnd;
        if (!IsRunning || (_fadeRange > 0 && TextComponent.CharacterCount == 0))
        {
            End(TypewriterState.Completed);
            return;
        }

        State = TypewriterState.Outputting;
        _outputCoroutine = StartRoutine(_fadeRange > 0 ? FadeIn() : Type());
    }

    public void CompleteOutput()
    {
        if (State == TypewriterState.Outputting)
            End(TypewriterState.Completed);
    }

    protected override void OnDeactivate()
    {
        if (State == TypewriterState.Outputting)
            End(TypewriterState.Interrupted);
    }

    private IEnumerator Type()
    {
        var label = TextComponent;
        label.MaxVisibleCharacters = 1;
        var timer = 0f;
        while (label.MaxVisibleCharacters < label.CharacterCount)
        {
            timer += Time.Delta;
            if (timer >= Interval)
            {
                timer = 0;
                label.MaxVisibleCharacters++;
            }
            yield return null;
        }
        End(TypewriterState.Completed);
    }

    private IEnumerator FadeIn()
    {
        ShowEveryCharacter(alpha: 0);
        var (head, timer) = (0, 0f);
        while (true)
        {
            timer += Time.Delta;
            var isOpaque = FadeWindow(head, timer / Interval);
            if (timer >= Interval && head < TextComponent.CharacterCount - 1)
                (head, timer) = (head + 1, 0);
            else if (timer >= Interval && isOpaque)
                break;
            yield return null;
        }
        End(TypewriterState.Completed);
    }

    /// <summary>
    /// Sets the alphas of the characters that trail the head, and tells whether all of them are opaque.
    /// </summary>
    private bool FadeWindow(int head, float progress)
    {
        var label = TextComponent;
        var isOpaque = true;
        for (var index = Math.Max(0, head - _fadeRange + 1); index <= head && index < label.CharacterCount; index++)
        {
            if (!label.IsCharacterVisible(index))
                continue;

            var alpha = (byte)Math.Clamp((progress + (head - index)) / _fadeRange * Opaque, 0, Opaque);
            label.SetCharacterAlpha(index, alpha);
            isOpaque &= alpha == Opaque;
        }
        return isOpaque;
    }

    private void ShowEveryCharacter(byte alpha)
    {
        TextComponent.MaxVisibleCharacters = int.MaxValue;
        for (var index = 0; index < TextComponent.CharacterCount; index++)
            TextComponent.SetCharacterAlpha(index, alpha);
    }

    private void End(TypewriterState how)
    {
        State = how;
        _outputCoroutine?.Stop();
        _outputCoroutine = null;
        ShowEveryCharacter(Opaque);

        var callback = _outputEndCallback;
        _outputEndCallback = null;
        callback?.Invoke(how);
    }
}
