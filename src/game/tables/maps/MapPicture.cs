namespace Varnholt;

/// <summary>
/// Reads a board drawn as text: one line for each row, the far end first, its cells set apart by blanks. Whatever
/// stands before a bar is a margin, where the levels note each row's y.
/// </summary>
public static class MapPicture
{
    private static readonly Dictionary<string, int> Legend = new()
    {
        ["."] = 0,

        ["w"] = 200100, // warrior
        ["a"] = 200200, // archer
        ["t"] = 200300, // tower
        ["b"] = 200400, // bomber
        ["m"] = 200500, // mage
        ["c"] = 200600, // three-headed hound
        ["h"] = 200700, // healer

        ["%"] = 10010010, // grass
        ["#"] = 10010020, // stone
        ["O"] = 10020010, // pit

        // The bosses come when the red line reaches the row below their code.
        ["K1"] = 30100100,
        ["K2"] = 30200100,
        ["K3"] = 30300100,
        ["K4"] = 30400100,

        // A capital is the same monster, brought in later. Counted from the code's own row y: the row that the red
        // line must reach, and the row where the monster appears if that is not y.
        ["W1"] = 20200300, // comes at y-1
        ["W2"] = 20200600, // comes at y+2, stands at y-1
        ["W3"] = 20200901, // comes at y+2, stands at y-3
        ["W4"] = 20201200, // comes at y+2, stands at y-2
        ["W5"] = 20201700, // comes at y+3, stands at y-2
        ["W6"] = 20202600, // comes at y+4, stands at y-1
        ["W7"] = 20202900, // comes at y+1

        ["A1"] = 20200700, // comes at y+2, stands at y-2
        ["A2"] = 20200902, // comes at y+2, stands at y-3
        ["A3"] = 20201100, // comes at y-1
        ["A4"] = 20201900, // comes at y
        ["A5"] = 20202200, // comes at y+3, stands at y-1
        ["A6"] = 20203000, // comes at y+1

        ["B1"] = 20200100, // comes at y-3
        ["B2"] = 20200200, // comes at y-4
        ["B3"] = 20200400, // comes at y-1, stands at y-4
        ["B4"] = 20200800, // comes at y+2, stands at y-2
        ["B5"] = 20200900, // comes at y-1
        ["B6"] = 20200903, // comes at y+2, stands at y-3
        ["B7"] = 20201600, // comes at y, stands at y-1
        ["B8"] = 20201800, // comes at y+1, stands at y-2
        ["B9"] = 20202500, // comes at y-1

        ["M1"] = 20200500, // comes at y-3, stands at y+2
        ["M2"] = 20201300, // comes at y-1
        ["M3"] = 20202300, // comes at y+4, stands at y-1

        ["C1"] = 20201000, // comes at y+4
        ["C2"] = 20201400, // comes at y+3
        ["C3"] = 20201500, // comes at y+1
        ["C4"] = 20202400, // comes at y-1
        ["C5"] = 20202700, // comes at y+5

        ["H1"] = 20202800, // comes at y+4
    };

    /// <summary>Every level's board is this many columns wide.</summary>
    public const int Width = 5;

    /// <summary>The picture's rows, numbered from 1 at the far end. A test's board may be of any width.</summary>
    /// <exception cref="FormatException">A symbol is not in the legend.</exception>
    public static MapRow[] Read(string picture) =>
        [.. picture.Split('\n').Select((line, index) => new MapRow(index + 1, ReadCells(line)))];

    /// <summary>A level's board, whose rows are all <see cref="Width"/> cells wide.</summary>
    /// <param name="map">The grid's name, which a fault gives with the row.</param>
    /// <exception cref="ContentException">A row is of another width, or a symbol is not in the legend.</exception>
    public static MapRow[] ReadLevel(string picture, string map)
    {
        var lines = picture.Split('\n');
        var rows = new MapRow[lines.Length];
        for (var index = 0; index < lines.Length; index++)
        {
            var place = $"{map}, {RowName(lines[index], index)}";
            int[] cells;
            try
            {
                cells = ReadCells(lines[index]);
            }
            catch (FormatException error)
            {
                throw new ContentException(place, error.Message);
            }
            if (cells.Length != Width)
                throw new ContentException(place, $"has {cells.Length} cells, and every row has {Width}");
            rows[index] = new MapRow(index + 1, cells);
        }
        return rows;
    }

    /// <summary>A row as the designer sees it: by the y in its margin, else by its number from the far end.</summary>
    private static string RowName(string line, int index)
    {
        var bar = line.IndexOf('|');
        var margin = bar < 0 ? "" : line[..bar].Trim();
        return margin.Length > 0 ? $"row y {margin}" : $"row {index + 1}";
    }

    private static int[] ReadCells(string line)
    {
        string cells = line[(line.IndexOf('|') + 1)..].Trim();
        return [.. cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(CodeOf)];
    }

    private static int CodeOf(string symbol) =>
        Legend.TryGetValue(symbol, out int code)
            ? code
            : throw new FormatException($"\"{symbol}\" is not in the map legend");
}
