/*
 * Passes each ray hit the physics world reports to the script object's own Callback, and hands the
 * script's answer back as the result. The method is looked up at the first hit and kept.
 */
using System.Reflection;
using TavrelFramework;

/// <summary>Lets the physics world report ray hits to a script object.</summary>
public sealed class WorldRayCastCallbackAdapter()
    : CrossBindingAdaptor<WorldRayCastCallback, WorldRayCastCallbackAdapter.Adaptor>(
        (domain, instance) => new(domain, instance)
    )
{
    /// <summary>Stands in for a script's receiver of ray hits.</summary>
    public sealed class Adaptor(ScriptDomain domain, ScriptObject instance) : WorldRayCastCallback, IScriptAdaptor
    {
        private const float IgnoreFixture = -1;

        private readonly ScriptMethod mGetPoolType = new(domain, instance, "get_" + nameof(PoolType));
        /// <summary>
        /// Lazy keeps a null result too, so a script without the method is logged once, not at
        /// every hit.
        /// </summary>
        private readonly Lazy<MethodInfo?> mCallback = new(() => FindCallback(instance));

        public ScriptObject ScriptInstance => instance;

        public string? PoolType => mGetPoolType.Call() as string;

        /// <summary>
        /// The cast unboxes, so the script's method must return exactly a float; a double or an int
        /// would throw.
        /// </summary>
        public override float Callback(
            Fixture fixture,
            float pointX,
            float pointY,
            float normalX,
            float normalY,
            float fraction
        ) =>
            mCallback.Value is { } method
                ? (float)domain.Invoke(method, ScriptInstance, fixture, pointX, pointY, normalX, normalY, fraction)!
                : IgnoreFixture;

        private static MethodInfo? FindCallback(ScriptObject instance)
        {
            // Six counts the parameters of Callback: the fixture, two point and two normal
            // coordinates, and the fraction.
            var method = instance.FindImplementation(nameof(Callback), 6);
            if (method is null)
                LogUtils.LogError($"WorldRayCastCallbackAdapter: {instance} lacks WorldRayCastCallback.Callback.");
            return method;
        }
    }
}
