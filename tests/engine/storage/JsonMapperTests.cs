namespace Engine.Tests;

using Engine.Storage;

/// <summary>Which members are written and read, and in what order.</summary>
public class JsonMapperTests
{
    [Fact]
    public void Properties_are_written_before_fields_with_their_nulls() =>
        Assert.Equal("""{"Name":null,"Twice":14,"Count":7}""", JsonMapper.ToJson(new Sample()));

    [Fact]
    public void Reading_ignores_unknown_and_read_only_members_and_keeps_defaults()
    {
        var sample = JsonMapper.FromJson<Sample>("""{"Name":"a","Twice":1,"Unknown":[]}""")!;
        Assert.Equal(("a", 7), (sample.Name, sample.Count));
        Assert.Null(JsonMapper.FromJson<Sample>(""));
    }

    /// <summary>A record with both fields and properties.</summary>
    private sealed class Sample
    {
        public int Count = 7;
        public string? Name { get; set; }
        public int Twice => 2 * Count;
    }
}
