/// <summary>
/// The start-up picture with its bar, which fills by itself and can be re-timed by whoever is loading.
/// </summary>
public sealed class LoadingPanel : BaseLancherUI
{
    private const float processTime = 4f;

    private float allValue;

    // The step per frame.
    private float curSpeed;
    private bool invokeEnd;
    private int mShownPercent = -1;

    public Label? mText { get; set; }

    public Slider mSlider { get; set; } = null!;

    public Label mSliderValue { get; set; } = null!;

    public Image mBackground { get; set; } = null!;

    /// <summary>The last target given to <see cref="SetProgress"/>.</summary>
    public float curSetValue { get; private set; }

    /// <summary>Runs once, when the bar is first full.</summary>
    public Action? onLoadingEnd { get; set; }

    /// <summary>Makes the image as wide as its parent, in the picture's proportions.</summary>
    public static void ScaleToFitRect(UiNode image, UiNode parent, Sprite texture) =>
        image.Size = new Vector2(parent.Width, MathF.Floor(parent.Width / (texture.Width / texture.Height)));

    public void SetText(string text) => mText?.Text = text;

    /// <summary>Speeds the bar up when it lags behind the target.</summary>
    /// <returns>The frames that it now needs to fill.</returns>
    public float SetProgress(float value)
    {
        curSetValue = value;
        var step = value != 0 && value < allValue ? Time.Delta : Time.Delta / (allValue / value * processTime);

        // A frame without duration, or zero over zero, says nothing about the pace.
        if (Time.Delta > 0 && !float.IsNaN(step))
            curSpeed = step;
        return allValue >= 1 ? 0 : (1 - allValue) / curSpeed;
    }

    protected override void OnFirstFrame()
    {
        var picture = mBackground.Sprite ?? throw new InvalidOperationException("The loading panel has no picture.");
        ScaleToFitRect(mBackground.UiNode, (UiNode)Node, picture);
        SetText("Loading...");
        curSpeed = Time.Delta / processTime;
    }

    protected override void OnFrame()
    {
        allValue = Math.Clamp(allValue + curSpeed, 0, 1);
        mSlider.Value = allValue;
        ShowPercent((int)MathF.Ceiling(allValue * 100));

        if (allValue >= 1 && !invokeEnd)
        {
            invokeEnd = true;
            onLoadingEnd?.Invoke();
        }
    }

    private void ShowPercent(int percent)
    {
        if (percent != mShownPercent)
            mSliderValue.Text = $"{percent}%";
        mShownPercent = percent;
    }
}
