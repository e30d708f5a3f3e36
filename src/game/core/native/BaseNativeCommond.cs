namespace SharedLibary;

/// <summary>When a native command runs.</summary>
public enum NativeCommonType
{
    /// <summary>At once.</summary>
    Heigh = 0,

    /// <summary>In the next pass over the queue.</summary>
    Normal = 1,
}

/// <summary>Work that a message of the native host asks for. Commands with one key are the same command.</summary>
public abstract class BaseNativeCommond(NativeCommonType type, string key) : IEqualityComparer<BaseNativeCommond>
{
    public NativeCommonType mType { get; } = type;

    public string mKey { get; } = key;

    public bool Equals(BaseNativeCommond? x, BaseNativeCommond? y) =>
        x is not null && y is not null && x.mKey == y.mKey;

    public int GetHashCode(BaseNativeCommond command) => command.mKey.GetHashCode();

    public abstract void OnAction();
}
