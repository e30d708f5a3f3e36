namespace Varnholt;

/// <summary>One page of the lobby. It is always active, and fills itself whenever it comes to the front.</summary>
public class LobbyPage : WObject
{
    private bool mIsFirstShow;

    public LobbyWindow Lobby { get; private set; } = null!;
    public Page Page { get; private set; } = null!;
    public int Index { get; private set; }

    public void Init(LobbyWindow window, int index)
    {
        Lobby = window;
        Index = index;
        mIsFirstShow = true;
        Page = Bind<Page>();
        Page.Shown.AddListener(OnShowEvent);
    }

    public override void Show()
    {
        OnShow(mIsFirstShow);
        mIsFirstShow = false;
    }

    protected virtual void OnShow(bool isFirst) { }

    private void OnShowEvent()
    {
        Show();
        Lobby.ToToggle(this);
    }
}
