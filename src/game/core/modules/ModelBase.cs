namespace Varnholt;

/// <summary>The base of a logic module or data model: one instance, which its owner sets up through Init.</summary>
public abstract class ModelBase<T> : IMod
    where T : ModelBase<T>, new()
{
    private static readonly Lazy<T> lazy = new(() => new T());

    public static T Inst => lazy.Value;

    public virtual eUpdateLevel UpdateLevel => eUpdateLevel.NoUpdate;

    public abstract void Init();

    public virtual void Update(float deltTime) { }
}
