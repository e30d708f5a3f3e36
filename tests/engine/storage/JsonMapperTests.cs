/*
 * Compares the exact text JsonMapper writes, so that member order, nulls and number formats are
 * all fixed, and reads text back into the same small classes. Sample mixes a field, a settable
 * property and a computed one to show how each kind is treated.
 */
namespace Engine.Tests;

using Engine.Storage;

/// <summary>Which members are written and read, and in what order.</summary>
public class JsonMapperTests
{
    /// <summary>
    /// Count is declared first but comes last because it is a field; the computed Twice is written
    /// too, as 2 * 7 = 14.
    /// </summary>
    [Fact]
    public void Properties_are_written_before_fields_with_their_nulls() =>
        Assert.Equal("""{"Name":null,"Twice":14,"Count":7}""", JsonMapper.ToJson(new Sample()));

    [Fact]
    public void Reading_ignores_unknown_and_read_only_members_and_keeps_defaults()
    {
        var sample = JsonMapper.FromJson<Sample>("""{"Name":"a","Twice":1,"Unknown":[]}""")!;
        // Count is missing from the text and keeps its initial 7, and the stored Twice has no
        // effect.
        Assert.Equal(("a", 7), (sample.Name, sample.Count));
        // Empty text gives null and no exception.
        Assert.Null(JsonMapper.FromJson<Sample>(""));
    }

    [Fact]
    public void Values_held_as_objects_are_written_as_their_own_types()
    {
        var values = new Dictionary<string, object?>
        {
            ["int"] = 3,
            ["long"] = 1L << 40,
            ["float"] = 2.5f,
            ["double"] = 0.1,
            ["bool"] = true,
            ["text"] = "é\"",
            ["none"] = null,
            ["point"] = new Point(1, 2),
            ["list"] = new List<object> { 1, "a", new Sample() },
            ["nested"] = new Dictionary<string, object> { ["x"] = 1.5m },
        };
        // Each value is written by its runtime type, though the dictionary declares them as
        // objects; 1L << 40 must keep all its digits, 1099511627776.
        Assert.Equal(
            """{"int":3,"long":1099511627776,"float":2.5,"double":0.1,"bool":true,"text":"é\"","none":null,"point":{"X":1,"Y":2},"list":[1,"a",{"Name":null,"Twice":14,"Count":7}],"nested":{"x":1.5}}""",
            JsonMapper.ToJson(values)
        );
        Assert.Equal("""{"Items":[1,2]}""", JsonMapper.ToJson(new Listed()));
    }

    /// <summary>A value type that compares itself, as the core library's numbers do.</summary>
    private readonly record struct Point(int X, int Y) : IComparable<Point>
    {
        /// <summary>
        /// Being comparable must not make the mapper take the struct for a plain number: it is
        /// still written as {"X":1,"Y":2}.
        /// </summary>
        public int CompareTo(Point other) => X.CompareTo(other.X);
    }

    /// <summary>A record whose member is declared as an interface.</summary>
    private sealed class Listed
    {
        public IList<int> Items { get; set; } = [1, 2];
    }

    /// <summary>A record with both fields and properties.</summary>
    private sealed class Sample
    {
        public int Count = 7;
        public string? Name { get; set; }
        public int Twice => 2 * Count;
    }
}
