/*
 * Fills the strip with icons and follows the board through events. Show registers the handlers,
 * spawns the icons and reads the seat limit; Hide undoes this. AddHeroSuccess and
 * DeleteEntitySuccess change mPlacedCount, hide or show the hero's icon and refresh the start
 * button. The drop area events serve a hero dragged from the board back to the strip, and they use
 * the same mCopyIcon as the icon drag in the other half.
 */
namespace Varnholt;

/// <summary>
/// The deploy strip: the heroes who are not on the board yet, and the button that starts the fight.
/// This half keeps icons and button in step with the board.
/// </summary>
public sealed partial class UISelectHeroComp : WObject
{
    private UiNode mRect = null!;
    private ScrollView mScrollView = null!;
    private UiNode mDropArea = null!;
    private Button mStartButton = null!;
    private ButtonInteractableGray mStartGray = null!;
    private Label mStartText = null!;
    /// <summary>
    /// The likeness now being carried, or null. It comes from Lift or OnDragHeroEnter, and goes
    /// through DestroyCopy or through FlyBack, which leaves its end to a tween.
    /// </summary>
    private UiNode? mCopyIcon;
    /// <summary>
    /// Counted from events and set to zero when the icons are created, not read from the board.
    /// </summary>
    private int mPlacedCount;
    private int mSeatLimit;

    public Action? OnStart { get; set; }
    public MapView MapView { get; private set; } = null!;

    /// <summary>One for each owned hero; the icon of a placed hero is hidden.</summary>
    public List<SelectHeroIconItem> Items { get; } = [];

    public bool IsAttMaxCount => mPlacedCount >= mSeatLimit;

    public void Show(MapView mapView)
    {
        Show();
        // The map is set before the events are registered, because their handlers read it.
        MapView = mapView;
        RegisterEvents();
        mapView.GridView.UIDropRect = mDropArea;
        CreateItems();
        // The limit must be known before ChangeButtonState, which compares with it and prints it.
        mSeatLimit = ChapterData.Inst.GetCurMaxAttCount();
        ChangeButtonState();
        GuideMod.Trigger.SelectHeroShowCreator(this, mStartButton);
    }

    public override void Hide()
    {
        base.Hide();
        UnregisterEvents();
        // Hide needs an earlier Show, as the map is null until then. It can run twice, on the
        // start click and again when the battle window hides; the second run finds no icons and no
        // copy.
        MapView.GridView.UIDropRect = null;
        OnDragHeroExit();
        foreach (var item in Items)
            ObjectManager.Singleton.TryDestory(item.SceneObject, recursive: false, isDelete: true);
        Items.Clear();
    }

    protected override void InitUI()
    {
        mRect = BindRect();
        mScrollView = Bind<ScrollView>("ScrollView");
        mDropArea = BindRect("DropAreaBg");
        mDropArea.SetActive(false);
        mStartButton = BindButton("StartButton", OnStartClick);
        mStartGray = Bind<ButtonInteractableGray>("StartButton");
        mStartText = Bind<Label>("StartButton/Text");
    }

    private void RegisterEvents()
    {
        EventHandler.Register<int>(GameEvents.OnHeroDragToDropAreaMouseEnter, OnDragHeroEnter);
        EventHandler.Register(GameEvents.OnHeroDragToDropAreaMouseExit, OnDragHeroExit);
        EventHandler.Register<Vector2>(GameEvents.OnHeroDragToDropAreaDrag, OnDragHeroDrag);
        EventHandler.Register<int>(GameEvents.OnHeroDragToDropAreaDrop, OnDragHeroDrop);
        EventHandler.Register<int, int, int, int, int>(GameEvents.AddHeroSuccess, OnCreateHero);
        EventHandler.Register<int, int, int, int>(GameEvents.DeleteEntitySuccess, OnDestroyHero);
    }

    private void UnregisterEvents()
    {
        EventHandler.Unregister<int>(GameEvents.OnHeroDragToDropAreaMouseEnter, OnDragHeroEnter);
        EventHandler.Unregister(GameEvents.OnHeroDragToDropAreaMouseExit, OnDragHeroExit);
        EventHandler.Unregister<Vector2>(GameEvents.OnHeroDragToDropAreaDrag, OnDragHeroDrag);
        EventHandler.Unregister<int>(GameEvents.OnHeroDragToDropAreaDrop, OnDragHeroDrop);
        EventHandler.Unregister<int, int, int, int, int>(GameEvents.AddHeroSuccess, OnCreateHero);
        EventHandler.Unregister<int, int, int, int>(GameEvents.DeleteEntitySuccess, OnDestroyHero);
    }

    private void CreateItems()
    {
        mPlacedCount = 0;
        foreach (var hero in HeroData.Inst.GetHeroList())
        {
            var item = Widgets.Spawn<SelectHeroIconItem>(UIType.HeroIcon, mScrollView.Content);
            item.Show(this, hero);
            Items.Add(item);
        }
        mScrollView.JumpTo(0);
    }

    /// <summary>
    /// Null when no icon carries the id, so callers use "?.".
    /// </summary>
    private SelectHeroIconItem? FindItem(int dbId) => Items.Find(item => item.Hero.DbId == dbId);

    private void ChangeButtonState()
    {
        // One placed hero is enough to start, though the label changes later: with 4 seats it
        // reads "3/4" at three heroes and the start text at four.
        mStartGray.interactable = mPlacedCount > 0;
        mStartText.Text = IsAttMaxCount ? Lang.Get(LangType.static_levelstart) : $"{mPlacedCount}/{mSeatLimit}";
    }

    private void OnStartClick()
    {
        // Hiding first unregisters the handlers, so heroes added or deleted once the fight begins
        // do not change the icons or the count.
        Hide();
        OnStart?.Invoke();
    }

    private void OnCreateHero(int guid, int dbId, int x, int y, int hp)
    {
        FindItem(dbId)?.Hide();
        mPlacedCount++;
        ChangeButtonState();
    }

    private void OnDestroyHero(int guid, int tabId, int x, int y)
    {
        // The event names the hero by guid while icons are found by DbId. The helper must
        // therefore still know the guid when this event is raised.
        FindItem(MapView.Helper.GetHeroDbId(guid))?.Show();
        mPlacedCount--;
        ChangeButtonState();
    }

    private void OnDragHeroEnter(int dbId)
    {
        mDropArea.SetActive(true);
        // A copy left from an earlier drag is destroyed before the field is overwritten, or it
        // would stay on the strip with nothing to remove it.
        DestroyCopy();
        mCopyIcon = FindItem(dbId)?.CopyIcon(mRect);
    }

    /// <summary>
    /// No row limit applies on the way back to the strip; with clamp false, GetDragPos ignores the
    /// row offset.
    /// </summary>
    private void OnDragHeroDrag(Vector2 screenPoint) =>
        mCopyIcon?.LocalPosition = GetDragPos(screenPoint, clamp: false, rowOffset: 0);

    private void OnDragHeroExit()
    {
        mDropArea.SetActive(false);
        DestroyCopy();
    }

    /// <summary>
    /// A drop just clears the visuals here. The hero's icon returns through OnDestroyHero once the
    /// deletion is reported.
    /// </summary>
    private void OnDragHeroDrop(int dbId) => OnDragHeroExit();

    private void DestroyCopy()
    {
        mCopyIcon?.Destroy();
        mCopyIcon = null;
    }
}
