namespace Varnholt;

/// <summary>A bar on the board: a sprite whose width follows a value.</summary>
public sealed class SPSliderComp : WObject
{
    private const float SecondsPerCell = 0.5f;

    private SpriteRenderer mRenderer = null!;
    private float mFullWidth;
    private float mSecondsPerUnit;

    public float MaxValue { get; set; }
    public bool UseAnimation { get; set; } = true;

    /// <summary>The share of the bar that is filled, or will be when it has stopped moving.</summary>
    public float Fraction { get; private set; } = 1;

    public float CurValue
    {
        get;
        set
        {
            field = value;
            Set(MaxValue > 0 ? value / MaxValue : 0);
        }
    }

    public void Set(float fraction)
    {
        Fraction = Math.Clamp(fraction, 0, 1);
        var (from, to) = (mRenderer.Size.X, Fraction * mFullWidth);
        Tweens.Cancel(transform);
        if (UseAnimation)
            Tweens.Value(transform, from, to, mSecondsPerUnit * Math.Abs(to - from), SetLength);
        else
            SetLength(to);
    }

    protected override void InitUI()
    {
        mRenderer = Bind<SpriteRenderer>();
        mFullWidth = mRenderer.Size.X;
        mSecondsPerUnit = SecondsPerCell / GameConst.GridWidth;
    }

    protected override void OnDestroy()
    {
        Tweens.Cancel(transform);
        SetLength(mFullWidth);
        base.OnDestroy();
    }

    private void SetLength(float length) => mRenderer.Size = mRenderer.Size with { X = length };
}
