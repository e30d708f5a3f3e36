namespace Facade;

/// <summary>Changes to the user record as a whole.</summary>
public static class User
{
    /// <summary>Raised when there is no save, before the new record has anything in it.</summary>
    public static event Action? OnNewUser;

    internal static void RaiseNewUser() => OnNewUser?.Invoke();
}

/// <summary>Changes to the owned heroes.</summary>
public static class Hero
{
    /// <summary>The hero's table id and its new level.</summary>
    public static event Action<int, int>? OnHeroLevelChanged;

    internal static void RaiseLevelChanged(int tabId, int level) => OnHeroLevelChanged?.Invoke(tabId, level);
}

/// <summary>Changes to the bag.</summary>
public static class Item
{
    /// <summary>The item's table id and its new count.</summary>
    public static event Action<int, int>? OnItemCountChanged;

    internal static void RaiseCountChanged(int tabId, int count) => OnItemCountChanged?.Invoke(tabId, count);
}

/// <summary>Changes to gold and diamonds, each with the new total.</summary>
public static class Currency
{
    public static event Action<int>? OnGoldChanged;
    public static event Action<int>? OnDiamondChanged;

    internal static void RaiseGoldChanged(int total) => OnGoldChanged?.Invoke(total);

    internal static void RaiseDiamondChanged(int total) => OnDiamondChanged?.Invoke(total);
}

/// <summary>Changes to the campaign's progress.</summary>
public static class Chapter
{
    /// <summary>The newly unlocked level.</summary>
    public static event Action<int>? OnLevelChanged;

    internal static void RaiseLevelChanged(int level) => OnLevelChanged?.Invoke(level);
}

/// <summary>Changes to the unlocked features.</summary>
public static class FuncUnlock
{
    public static event Action? OnStandButtonChanged;

    internal static void RaiseStandButtonChanged() => OnStandButtonChanged?.Invoke();
}
