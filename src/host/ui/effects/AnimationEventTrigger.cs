/// <summary>
/// Passes the events of the animations on its node to callbacks that code has set, one for each kind.
/// </summary>
public class AnimationEventTrigger : Component
{
    /// <summary>
    /// Each kind has a single slot, so setting a callback replaces the one before it.
    /// </summary>
    private Action? callback;
    private Action<int>? callbackInt;
    private Action<float>? callbackFloat;
    private Action<string>? callbackString;

    public static AnimationEventTrigger? Get(Node? node) => node?.Get<AnimationEventTrigger>();

    /// <summary>
    /// Never creates the component: if the node is null or has no trigger, the action is silently
    /// dropped.
    /// </summary>
    public static void Add(Node? node, Action? action) => Get(node)?.Set(action);

    public static void Add(Node? node, Action<int>? action) => Get(node)?.Set(action);

    public static void Add(Node? node, Action<float>? action) => Get(node)?.Set(action);

    public static void Add(Node? node, Action<string>? action) => Get(node)?.Set(action);

    /// <summary>
    /// Null clears the slot, but it must be typed, as a bare null fits all four overloads.
    /// </summary>
    public void Set(Action? action) => callback = action;

    public void Set(Action<int>? action) => callbackInt = action;

    public void Set(Action<float>? action) => callbackFloat = action;

    public void Set(Action<string>? action) => callbackString = action;

    /// <summary>
    /// The animation's events arrive in these four methods, which do nothing while their slot is
    /// empty.
    /// </summary>
    public void OnEvent() => callback?.Invoke();

    public void OnEventInt(int value) => callbackInt?.Invoke(value);

    public void OnEventFloat(float value) => callbackFloat?.Invoke(value);

    public void OnEventString(string value) => callbackString?.Invoke(value);
}
