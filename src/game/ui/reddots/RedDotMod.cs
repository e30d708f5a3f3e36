/*
 * Gives the game one RedDotManager, made by the first Init and emptied by each later one. Listen,
 * UnListen, Set and UnSet go straight to it and throw before Init has run; Refresh goes to
 * RedDotHeroComp instead.
 */
namespace Varnholt;

/// <summary>The logic module that owns the game's red-dot tree.</summary>
public class RedDotMod : ModelBase<RedDotMod>
{
    private RedDotManager? mManager;

    private RedDotManager Manager =>
        mManager ?? throw new InvalidOperationException("The red-dot module has not been initialised.");

    public override void Init()
    {
        if (mManager is null)
        {
            mManager = new RedDotManager();
            Logger.Log("[RedDotMod:Init] Success. New Manager Success.");
        }
        else
        {
            // The same manager stays in use without its listeners, so whoever still wants counts
            // has to call Listen again.
            mManager.Clear();
            Logger.Log("[RedDotMod:Init] Success. Clear Manager Success.");
        }
    }

    public void Listen(IRedDot listener, string category) => Manager.Listen(listener, category);

    public void UnListen(IRedDot listener, string category) => Manager.UnListen(listener, category);

    public void Set(string category, object owner) => Manager.Set(category, owner);

    public void UnSet(string category, object owner) => Manager.UnSet(category, owner);

    /// <summary>Works out every hero's marks anew.</summary>
    public void Refresh() => RedDotHeroComp.Singleton.CheckUpgrade();
}
