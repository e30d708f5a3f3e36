/*
 * Turns the counts of one category into a badge. Init subscribes, the manager then calls OnCount,
 * and OnDestroy unsubscribes.
 */
namespace Varnholt;

/// <summary>Shows a badge under its node for as long as its category has a count.</summary>
public class RedDotObject : WObject, IRedDot
{
    private Node? mRedDotGo;
    private Label? mCountText;

    public RedDotType Type { get; private set; }
    public string Categroy { get; private set; } = "";

    private string BadgeName =>
        Type switch
        {
            RedDotType.New => "RedDotNew",
            RedDotType.Icon => "RedDotUpgrade",
            _ => "RedDot",
        };

    public void Init(RedDotType type, string category)
    {
        // Type and category must be set before Listen, which calls OnCount before it returns and
        // may already build the badge.
        Type = type;
        Categroy = category;
        RedDotMod.Inst.Listen(this, category);
    }

    /// <summary>Stops listening. A badge that is shown stays.</summary>
    public void Reset()
    {
        // The category is empty until Init, so an object destroyed before that leaves the module
        // alone.
        if (Categroy.Length > 0)
            RedDotMod.Inst.UnListen(this, Categroy);
    }

    public virtual void OnCount(string category, int count)
    {
        if (count <= 0)
        {
            RemoveBadge();
            return;
        }

        // From 2 to 3 the badge stays and only its number changes.
        if (mRedDotGo is null)
            AddBadge();
        mCountText?.Text = count.ToString();
    }

    protected override void OnDestroy()
    {
        Reset();
        base.OnDestroy();
    }

    private void AddBadge()
    {
        var path = PathUtils.CombinePath(RPrefab.PrefabUIPath, "RedDot", BadgeName);
        mRedDotGo = RPrefab.Instantiate(path, transform, usePool: true);
        if (Type == RedDotType.Count)
            mCountText = mRedDotGo?.GetInChildren<Label>(includeInactive: true);
    }

    private void RemoveBadge()
    {
        // The badge's node name leads it back to its pool, so it must not be renamed.
        RPrefab.Destory(mRedDotGo);
        mRedDotGo = null;
        mCountText = null;
    }
}
