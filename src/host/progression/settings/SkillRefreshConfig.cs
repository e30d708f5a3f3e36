/// <summary>
/// The price of rolling a hero's three skill offers again, and the rules that each new offer is drawn by.
/// </summary>
public sealed class SkillRefreshConfig : SettingsAsset
{
    /// <summary>In diamonds.</summary>
    public int CostCount { get; set; } = 200;
    public int CostType { get; set; } = 2;

    /// <summary>The rules for the first offer.</summary>
    public RateEntry?[] ARateEntrys { get; set; } = new RateEntry?[5];

    /// <summary>The rules for the third offer.</summary>
    public RateEntry?[] BRateEntrys { get; set; } = new RateEntry?[5];

    /// <summary>The rules for the second offer.</summary>
    public RateEntry?[] CRateAEntrys { get; set; } = new RateEntry?[1];

    /// <summary>One rule for replacing an offer, with the weight by which it is picked.</summary>
    public sealed class RateEntry
    {
        public const int SameQuality = 0;
        public const int HigherQuality = 1;
        public const int FirstLevel = 2;

        public int Type { get; set; }

        /// <summary>How many qualities higher, for <see cref="HigherQuality"/>.</summary>
        public int Count { get; set; }

        public int Rate { get; set; }
    }
}
