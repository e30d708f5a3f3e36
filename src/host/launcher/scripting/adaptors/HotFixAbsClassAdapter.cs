/*
 * Forwards the host's lifecycle calls to the module's root object. ScriptDomain.Adapt finds this
 * adaptor by its host type and has it wrap one script object in an Adaptor. Each parameterless
 * hook passes through Forward, which looks the script's method up by name, keeps it and invokes it
 * through the domain. Instantiate keeps its own method, as it carries three arguments.
 */
using System.Reflection;

/// <summary>Lets the host drive the module's root object.</summary>
public sealed class HotFixAbsClassAdapter()
    : CrossBindingAdaptor<HotFixAbsClass, HotFixAbsClassAdapter.Adaptor>((domain, instance) => new(domain, instance))
{
    /// <summary>Stands in for the script's root object.</summary>
    public sealed class Adaptor(ScriptDomain domain, ScriptObject instance) : HotFixAbsClass, IScriptAdaptor
    {
        private readonly Hook mOnCreate = new(nameof(OnCreate));
        private readonly Hook mStart = new(nameof(Start));
        private readonly Hook mUpdate = new(nameof(Update));
        private readonly Hook mOnDestory = new(nameof(OnDestory));
        private readonly Hook mAfterUpdate = new(nameof(AfterUpdate));
        private readonly Hook mFixedStep = new(nameof(FixedStep));
        private MethodInfo? mInstantiate;

        public ScriptObject ScriptInstance => instance;

        public override void Instantiate(Node obj, bool useExcel, bool isTest)
        {
            mInstantiate ??= instance.FindMethod(nameof(Instantiate), 3);
            if (mInstantiate is not null)
                domain.Invoke(mInstantiate, instance, obj, useExcel, isTest);
        }

        public override void OnCreate() => Forward(mOnCreate);

        public override void Start() => Forward(mStart);

        public override void Update() => Forward(mUpdate);

        public override void OnDestory() => Forward(mOnDestory);

        public override void AfterUpdate() => Forward(mAfterUpdate);

        public override void FixedStep() => Forward(mFixedStep);

        /// <summary>
        /// FindMethod sees only what the module's classes define, so a ToString inherited from the
        /// host gives the type's full name instead.
        /// </summary>
        public override string? ToString() =>
            instance.FindMethod(nameof(ToString), 0) is null
                ? instance.Instance.GetType().FullName
                : instance.ToString();

        // A hook that the script lacks, or that it calls from within itself, falls to the base, which does nothing.
        private void Forward(Hook hook)
        {
            // Only a hit is kept; a hook the script lacks is searched for again at each call.
            hook.Method ??= instance.FindMethod(hook.Name, 0);
            if (hook.Method is null || hook.IsRunning)
                return;

            // The flag belongs to one hook, so a script's Start may still reach Update through
            // this object, but not Start again.
            hook.IsRunning = true;
            try
            {
                domain.Invoke(hook.Method, instance);
            }
            finally
            {
                // Script exceptions pass through to the caller; without this reset, one throw
                // would silence the hook from then on.
                hook.IsRunning = false;
            }
        }

        /// <summary>A hook's name, and the script's method for it.</summary>
        private sealed class Hook(string name)
        {
            public string Name => name;
            public MethodInfo? Method { get; set; }
            public bool IsRunning { get; set; }
        }
    }
}
