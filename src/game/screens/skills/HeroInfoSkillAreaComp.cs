namespace Varnholt;

/// <summary>A small board that shows where a hero stands and which cells the attack reaches.</summary>
public sealed class HeroInfoSkillAreaComp : WObject
{
    private const float CellSize = 45;
    private const int BoardColumns = 7;
    private const int BoardRows = 9;

    private readonly List<Node> mGos = [];
    private readonly Stack<Node> mSpareCells = [];
    private UiNode mBg = null!;
    private Node mAreaParent = null!;
    private UiNode mSelf = null!;
    private Node mArea = null!;

    public void Show(Hero hero)
    {
        var file = LogicCalcMod.Inst.GetAttackAreaFile(hero);
        if (file.Length == 0)
        {
            file = SkillTable.dicRows[hero.Def.DefaultSkill[0]].AttackAreaFile;
            Logger.Error($"[HeroInfoSkillAreaComp:Show ] Hero AttackFile Error, Use Default! hero={hero.TabId}");
        }
        Show(hero.Def.Width, hero.Def.Height, SkillAreaTable.Get(file) ?? []);
    }

    /// <param name="area">The cells, as offsets from the hero's own.</param>
    public void Show(int width, int height, IReadOnlyList<Point> area)
    {
        Show();
        mSelf.Size = new Vector2(width, height) * CellSize;

        var (least, most) = (Vector2.Zero, Vector2.Zero);
        foreach (var cell in area)
        {
            least = Vector2.Min(least, new Vector2(cell.x, cell.y));
            most = Vector2.Max(most, new Vector2(cell.x, cell.y));
            CreateGo(cell);
        }

        // An even number of cells is centred on a line of the board, which needs an even number of its own for that.
        var span = most - least;
        mBg.Size = new Vector2(BoardColumns + span.X % 2, BoardRows + span.Y % 2) * CellSize;
        mAreaParent.LocalPosition = new Vector3((least + most) * -CellSize / 2, 0);
    }

    public override void Hide()
    {
        foreach (var cell in mGos)
        {
            cell.SetActive(false);
            mSpareCells.Push(cell);
        }
        mGos.Clear();
    }

    protected override void InitUI()
    {
        mBg = BindRect("bg");
        mAreaParent = BindNode("areaParent");
        mSelf = BindRect("areaParent/self");
        mArea = BindNode("areaParent/area");
    }

    private void CreateGo(Point offset)
    {
        var cell = mSpareCells.TryPop(out var spare) ? spare : mArea.Clone(mAreaParent);
        cell.SetActive(true);
        cell.SetSiblingIndex(0);
        cell.LocalPosition = new Vector3(offset.x, offset.y, 0) * CellSize;
        mGos.Add(cell);
    }
}
