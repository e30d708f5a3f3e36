/// <summary>Greys the graphic beside it.</summary>
public class UIEffImageGray : Component
{
    /// <summary>
    /// Writing this field directly changes nothing on screen until FreshState runs.
    /// </summary>
    public bool bGray;

    public static Material GrayMat { get; } = new() { Name = "ImageGray", Effect = ColorEffect.Grey };

    public bool Gray
    {
        get => bGray;
        set
        {
            bGray = value;
            FreshState();
        }
    }

    /// <summary>
    /// Turning grey off clears the graphic's material, whichever one it had.
    /// </summary>
    public void FreshState() => Node.Get<Graphic>()?.Material = bGray ? GrayMat : null;
}
