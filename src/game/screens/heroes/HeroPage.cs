/*
 * Presents owned heroes and vacancies as one run of grid indexes, heroes first. OnShow loads both
 * lists and gives the grid their total, and the grid gets each cell from OnGetItemByIndex. A click
 * on a hero's card hides the lobby and opens that hero's window.
 */
namespace Varnholt;

/// <summary>
/// The lobby's second page: a card for every owned hero, then a locked one for each that is still to come.
/// </summary>
public sealed class HeroPage : LobbyPage
{
    private const float ColumnWidth = 360;
    private const float CardWidth = 330;
    private const float Margin = 30;

    private readonly List<HeroVacancyRow> mHeroVacancys = [];
    private VirtualGrid mGridView = null!;
    private IReadOnlyList<Hero> mHeros = [];

    /// <summary>
    /// The width is rounded to the nearest whole number of columns: 1200 / 360 is 3.33 and gives 3,
    /// while 1300 / 360 is 3.61 and gives 4. It is read only when the grid is initialized.
    /// </summary>
    private GridColumns Columns => new((int)MathF.Round(Lobby.RectNode.Width / ColumnWidth), CardWidth, Margin, Margin);

    protected override void InitUI() => mGridView = Bind<VirtualGrid>("ScrollView");

    protected override void OnShow(bool isFirst)
    {
        mHeros = HeroData.Inst.HeroListUnStable;
        HeroVacancyTable.rows.FindAll(mHeroVacancys, row => !HeroData.Inst.IsOwnHero(row.ID));

        var count = mHeros.Count + mHeroVacancys.Count;
        if (mGridView.IsInitialized)
            mGridView.SetItemCount(count);
        else
            mGridView.Initialize(count, Columns, OnGetItemByIndex);
    }

    private static UiNode NewVacancyCard(VirtualGrid grid, HeroVacancyRow row)
    {
        var item = grid.NewItem("HeroVacancyItem");
        Widgets.Wrap<HeroVacancyItem>(item).SetContent(row);
        return item;
    }

    /// <summary>
    /// With 4 owned heroes, index 3 is the last hero and index 5 is vacancy 5 - 4 = 1. A negative
    /// index has no cell.
    /// </summary>
    private UiNode? OnGetItemByIndex(VirtualGrid grid, int index) =>
        index < 0 ? null
        : index < mHeros.Count ? NewHeroCard(grid, mHeros[index])
        : NewVacancyCard(grid, mHeroVacancys[index - mHeros.Count]);

    private UiNode NewHeroCard(VirtualGrid grid, Hero hero)
    {
        var item = grid.NewItem("HeroItem");
        var card = Widgets.Wrap<HeroItem>(item);
        card.SetContent(hero);
        GuideHelper.AddGuideTag(hero, item);
        card.OnClick = OnItemClick;
        return item;
    }

    private void OnItemClick(Hero hero)
    {
        Lobby.Hide();
        UIManager.ShowWindow<HeroInfoWindow>(UIType.HeroInfoWindow, hero);
    }
}
