/// <summary>A set of starting heroes and unlocks. The game takes its own from the initial-settings table.</summary>
public sealed class HeroConfig : SettingsAsset
{
    public int[] DefalutHeros { get; set; } = [];
    public int[] DefaultSeat { get; set; } = [];
    public (int X, int Y) StartSeatPos { get; set; }
    public List<int> LockLevelOrder { get; set; } = [];
    public List<int> LockHeroOrder { get; set; } = [];
}
