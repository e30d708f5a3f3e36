namespace Engine.Ui.Scrolling;

/// <summary>
/// Where the rows of a virtual view start. A row not yet seen is taken to be as high as the first one seen.
/// </summary>
internal sealed class RowTable
{
    private float?[] heights = [];
    private float[] starts = [0];
    private float? guess;
    private float spacing;

    public float Length => heights.Length == 0 ? 0 : starts[^1] - spacing;

    public float Start(int row) => starts[row];

    public int RowAt(float distance)
    {
        if (guess is null)
            return 0;

        var found = Array.BinarySearch(starts, 0, heights.Length, distance);
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }

    public void Reset(int count, float rowSpacing)
    {
        heights = new float?[count];
        starts = new float[count + 1];
        spacing = rowSpacing;
        AddUp();
    }

    public void Measure(int row, float itemHeight, bool isFirstInRow)
    {
        var before = heights[row] ?? guess;
        guess ??= itemHeight;
        heights[row] = isFirstInRow ? itemHeight : Math.Max(itemHeight, heights[row] ?? 0);
        if (heights[row] != before)
            AddUp();
    }

    private void AddUp()
    {
        for (var row = 0; row < heights.Length; row++)
            starts[row + 1] = starts[row] + (heights[row] ?? guess ?? 0) + spacing;
    }
}
