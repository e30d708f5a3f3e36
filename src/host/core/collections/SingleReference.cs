namespace TavrelFramework;

/// <summary>A reference that its owner may take back.</summary>
public interface IReadOnlyReference<out T>
    where T : class
{
    T? Value { get; }
}

/// <summary>A shared box around an object, so that every holder sees at once when the object is gone.</summary>
public class SingleReference<T>(T value) : IReadOnlyReference<T>
    where T : class
{
    public T? Value { get; private set; } = value;

    public void Invalidate() => Value = null;
}
