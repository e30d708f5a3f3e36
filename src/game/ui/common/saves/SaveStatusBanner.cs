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
            Toast.Show(Restored);
    }

    public void Update()
    {
        var failure = Preferences.Failure;
        if (failure == mShown || !IsAlive)
            return;

        if (failure == SaveFailure.None)
        {
            SetActive(false);
            Toast.Show(Recovered);
        }
        else
        {
            mText.Text = TextOf(failure);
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

    // The banner says what became of the save in its own words, as the language table holds the game's texts alone.
    private const string Recovered = "进度已经保存好了。";
    private const string Restored = "存档有损坏，能找回的进度都已找回。";

    private static string TextOf(SaveFailure failure) =>
        failure switch
        {
            SaveFailure.DiskFull => "磁盘已满，进度没能保存。请腾出空间，游戏会自动再试。",
            SaveFailure.FolderReadOnly => "存档文件夹不能写入，进度没能保存。请检查文件夹权限，游戏会自动再试。",
            SaveFailure.TooLarge => "存档太大，写不进去，进度没能保存。游戏保留了上一次的存档。",
            _ => "进度没能保存，游戏会自动再试。",
        };
}
