using Varnholt;

namespace SharedLibary;

/// <summary>
/// Tells the player, over everything, while the progress cannot be written and why, and once when it is written
/// again. It looks at the store every frame, which costs a comparison while nothing changes.
/// </summary>
public sealed class SaveStatusBanner : WObject
{
    private Label mText = null!;
    private SaveFailure mShown;

    public static SaveStatusBanner Singleton { get; } = new();

    public void Create()
    {
        Create(this, PathUtils.CombinePath(RPrefab.PrefabCommonPath, nameof(SaveStatusBanner)), UIManager.WindowTopest);
        SetActive(false);
    }

    /// <summary>Tells the player, once, that the progress was recovered from a copy or a copy was kept aside.</summary>
    public static void TellOfRecovery()
    {
        if (Preferences.TakeRecoveryNotice())
            Toast.ShowWith(nameof(LangType.tip_save_restored));
    }

    public void Update()
    {
        var failure = Preferences.Failure;
        if (failure == mShown || !IsAlive)
            return;

        if (failure == SaveFailure.None)
        {
            SetActive(false);
            Toast.ShowWith(nameof(LangType.tip_save_recovered));
        }
        else
        {
            mText.Text = Lang.Get(TextOf(failure));
            SetActive(true);
            transform.SetAsLastSibling();
        }
        mShown = failure;
    }

    protected override void InitUI()
    {
        mText = Bind<Label>("mBody/text");
        Lang.ChangeFont(mText);
    }

    private static LangType TextOf(SaveFailure failure) =>
        failure switch
        {
            SaveFailure.DiskFull => LangType.tip_save_disk_full,
            SaveFailure.FolderReadOnly => LangType.tip_save_folder_read_only,
            SaveFailure.TooLarge => LangType.tip_save_too_large,
            _ => LangType.tip_save_failed,
        };
}
