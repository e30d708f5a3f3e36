/*
 * Types out the current request's text each time the bubble is shown, after the base class has
 * filled and placed it.
 */
namespace Varnholt;

/// <summary>The speech bubble, which types its text character by character.</summary>
public class Bubble : BubbleGeneric<Bubble>
{
    private Typewriter? mTypeWriter;

    /// <summary>
    /// False when the layout has no typewriter, since null equals no state.
    /// </summary>
    public static bool IsOutputting() => Singleton.mTypeWriter?.State == TypewriterState.Outputting;

    public static void CompleteWriter() => Singleton.mTypeWriter?.CompleteOutput();

    protected override void InitUI()
    {
        base.InitUI();
        mTypeWriter = GetComponent<Typewriter>("Animation/Text");
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        if (GetCurData() is { } data)
            mTypeWriter?.OutputText(data.text);
    }
}
