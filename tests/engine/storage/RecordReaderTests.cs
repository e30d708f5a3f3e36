/*
 * Checks what JsonMapper.Salvage makes of JSON that can be read only in part or not at all. One
 * theory compares the salvaged Hero's text and its joined damage messages with the strings of each
 * Readable row; the other lists texts that must give null. Hero and Gear print themselves through
 * ToString, so a change to their defaults or print order changes what the rows must say.
 */
namespace Engine.Tests;

using Engine.Storage;

/// <summary>A stored record is read member by member, so that whatever cannot be read costs only itself.</summary>
public sealed class RecordReaderTests
{
    /// <summary>
    /// Each row is the JSON, the record as printed, and the damage, empty for none. A number may be
    /// spelled otherwise if its value fits: 3.0 gives 3, while 3.5, or 3000000000, which is past
    /// int's 2147483647, leaves Level at its default.
    /// </summary>
    public static TheoryData<string, string, string> Readable =>
        new()
        {
            { """{"Level":3,"Name":"战士"}""", "Level=3 Name=战士", "" },
            { """{"Level":"3"}""", "Level=3", "" },
            { """{"Level":3.0,"Gold":1e3}""", "Level=3 Gold=1000", "" },
            { """{"level":4}""", "Level=4", "" },
            { """{"Ready":"true","Name":12}""", "Name=12 Ready=True", "" },
            { """{"Level":2,"Power":9}""", "Level=2", "" },
            { """{"Level":3.5,"Name":"a"}""", "Name=a", "Level: 3.5 cannot be read" },
            { """{"Level":3000000000,"Name":"a"}""", "Name=a", "Level: 3000000000 cannot be read" },
            { """{"Speed":"NaN","Name":"a"}""", "Name=a", "Speed: \"NaN\" cannot be read" },
            { """{"Speed":1e39,"Name":"a"}""", "Name=a", "Speed: 1e39 cannot be read" },
            { """{"Speed":0.5}""", "Speed=0.5", "" },
            { """{"Level":null,"Name":null}""", "", "Level: null cannot be read" },
            { """{"Name":"\ud800","Level":2}""", "Level=2", "Name: \"\\ud800\" cannot be read" },
            { """{"level":4,"Level":5}""", "Level=5", "Level is given twice, and the last is kept" },
            { """{"Level":2,"Extra":1}""", "Level=2", "Extra is no member of the record" },
            { """{"Gear":{"Power":"x","Weight":2}}""", "Gear=(Weight=2)", "Gear.Power: \"x\" cannot be read" },
            { """{"Items":[1,"two",3]}""", "Items=[1,3]", "Items[1]: \"two\" cannot be read, and is left out" },
            { """{"Slots":[5,"x",7]}""", "Slots=[5,0,7]", "Slots[1]: \"x\" cannot be read" },
        };

    [Theory]
    [MemberData(nameof(Readable))]
    public void Each_member_that_can_be_read_is_kept_and_each_that_cannot_is_named(
        string text,
        string record,
        string damage
    )
    {
        var salvaged = JsonMapper.Salvage<Hero>(text);

        // Holds even for the row that prints nothing: Level refuses null but Name takes it, and
        // one member read is enough for a record.
        Assert.NotNull(salvaged);
        Assert.Equal(record, salvaged.Record.ToString());
        Assert.Equal(damage, string.Join(" | ", salvaged.Damage));
    }

    /// <summary>Texts that hold nothing of the record's own, which a copy elsewhere may still hold.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Level\":2,")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("{}")]
    [InlineData("{\"Extra\":1}")]
    [InlineData("{\"Level\":\"high\",\"Items\":7}")]
    public void A_text_with_no_member_of_the_record_that_can_be_read_is_no_record(string text) =>
        Assert.Null(JsonMapper.Salvage<Hero>(text));

    /// <summary>A record of each kind of member; it shows the members that differ from its defaults.</summary>
    private sealed class Hero
    {
        public int Level { get; set; } = 1;
        public long Gold { get; set; }
        public bool Ready { get; set; }
        public float Speed { get; set; } = 1;
        public string? Name { get; set; }
        /// <summary>
        /// A bad element is dropped from this list, but in the Slots array it stays as 0, so that
        /// later elements keep their index.
        /// </summary>
        public List<int> Items { get; set; } = [];
        public int[] Slots { get; set; } = [];
        public Gear? Gear { get; set; }

        /// <summary>
        /// Has no setter, so a stored Power is passed over without a damage message, unlike Extra,
        /// which is no member at all.
        /// </summary>
        public int Power => Level * 10;

        /// <summary>
        /// Prints in the order below, whatever the order in the JSON: Ready stored before Name
        /// still gives "Name=12 Ready=True".
        /// </summary>
        public override string ToString() =>
            string.Join(
                " ",
                new[]
                {
                    Level == 1 ? null : $"Level={Level}",
                    Name is null ? null : $"Name={Name}",
                    Gold == 0 ? null : $"Gold={Gold}",
                    Ready ? "Ready=True" : null,
                    Speed == 1 ? null : $"Speed={Speed}",
                    Items.Count == 0 ? null : $"Items=[{string.Join(",", Items)}]",
                    Slots.Length == 0 ? null : $"Slots=[{string.Join(",", Slots)}]",
                    Gear is null ? null : $"Gear=({Gear})",
                }.Where(part => part is not null)
            );
    }

    private sealed class Gear
    {
        public int Power { get; set; }
        public int Weight { get; set; }

        /// <summary>
        /// Weight is printed even at 0, so a Gear that exists never shows as empty parentheses.
        /// </summary>
        public override string ToString() =>
            string.Join(
                " ",
                new[] { Power == 0 ? null : $"Power={Power}", $"Weight={Weight}" }.Where(p => p is not null)
            );
    }
}
