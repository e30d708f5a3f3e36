namespace Varnholt.Combat;

/// <summary>The board of one fight: its grid, and the red line that the squad advances with.</summary>
public sealed class Map : Entity
{
    public Map() => MapGrid = new MapGrid(this);

    /// <summary>Heroes stand on this row and the few behind it. It only ever moves forward.</summary>
    public int RedLine { get; set; } = CombatConst.RedLineDefaultPos;
    public MapSettings Settings { get; private set; } = new("");
    public MapGrid MapGrid { get; }
    public string Name => Settings.MapTableName;
    public int Width => MapGrid.Width;
    public int Height => MapGrid.Height;

    public CombatContext Context =>
        GetParent<CombatContext>() ?? throw new InvalidOperationException("The map is in no fight.");

    public override void Init(object? initData)
    {
        base.Init(initData);
        Settings =
            initData as MapSettings
            ?? throw new ArgumentException("A map is made from its settings.", nameof(initData));
        CreateChildInit(nameof(MapGrid), MapGrid).Init(this);
    }

    public HeroBody? AddMapHero(int dbId, int x, int y) => MapGrid.FillHero(dbId, x, y);

    public MonsterBody? AddMapMonster(int tabId, int x, int y) => MapGrid.FillMonster(x, y, tabId);

    public void OnMapCreated()
    {
        EventHandler.Execute(GameEvents.CreateMapSuccess, Name, Width, Height, RedLine);
        CombatCmdHubMod.Singleton.OnMapCreateSuccess(this);
    }

    public override void Dispose()
    {
        base.Dispose();
        MapGrid.Dispose();
    }
}
