using System.Collections;

namespace Engine.Scene;

using Engine.Runtime;

/// <summary>A piece of behaviour on a node, driven by the engine through its hooks.</summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;
    private bool started;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            var changed = enabled != value;
            enabled = value;
            if (Node is null)
                return;
            if (changed)
                MarkShown();
            RefreshState();
        }
    }

    /// <summary>Whether the component is enabled and on an active node, and so gets its frame hooks.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Grows whenever a setting of the component's own that shows on the screen changes.</summary>
    internal long ShownVersion { get; private set; }

    /// <summary>The hooks for which the component stands in one of the scene graph's lists.</summary>
    internal Hooks Listed { get; set; }

    /// <summary>The per-frame hooks that the component has no use for until it is woken or starts running again.</summary>
    internal Hooks Resting { get; private set; }

    /// <summary>
    /// Runs a routine to its first wait, and from there on once a frame until the node is deactivated. It may yield
    /// null (one frame), a nested enumerator, or an <see cref="IWaitable"/> such as another routine.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Node.Stage.Routines.Start(this, steps);

    public void StopAllRoutines() => Node.Stage.Routines.StopAll(this);

    /// <summary>Destroys this component and takes it off its node, at once.</summary>
    public void Remove()
    {
        Finish();
        Node.Remove(this);
    }

    /// <summary>Runs once, when the component is first on an active node, enabled or not.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs each time that the component starts running.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after every component's <see cref="OnFrame"/>, the routines and the tweens.</summary>
    protected virtual void AfterFrame() { }

    /// <summary>Runs each time that the component stops running, also just before it is destroyed.</summary>
    protected virtual void OnDeactivate() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    /// <summary>Runs when the application ends, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Runs once, and only for a component whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Leaves the after-frame hook out from the next pass on, for a component that has nothing left to do in it until
    /// something changes: then <see cref="WakeAfterFrame"/> brings it back, as starting to run again does.
    /// </summary>
    private protected void RestAfterFrame() => Resting |= Hooks.AfterFrame;

    private protected void WakeAfterFrame()
    {
        if ((Resting & Hooks.AfterFrame) == 0)
            return;
        Resting &= ~Hooks.AfterFrame;
        if (IsRunning)
            Node.Stage.Graph.Enlist(this, started);
    }

    /// <summary>Sets a value that shows on the screen, and tells the stage when it changes.</summary>
    private protected void SetShown<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkShown();
    }

    /// <summary>Something of the component's own that shows on the screen has changed.</summary>
    private protected void MarkShown()
    {
        ShownVersion++;
        Node?.Stage.MarkPictureChanged();
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        RefreshState();
    }

    // Any hook may change the state again, so each step looks at it afresh.
    internal void RefreshState()
    {
        if (!created && !IsDestroyed && Node.ActiveInHierarchy)
        {
            created = true;
            Run(Hooks.Create);
        }
        if (!Node.ActiveInHierarchy && created)
            StopAllRoutines();

        var shouldRun = enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        Node.Stage.MarkPictureChanged();
        if (shouldRun)
        {
            Resting = Hooks.None;
            Node.Stage.Graph.Enlist(this, started);
        }
        Run(shouldRun ? Hooks.Activate : Hooks.Deactivate);
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshState();
        StopAllRoutines();
        if (created)
            Run(Hooks.Destroy);
    }

    internal void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        Run(Hooks.FirstFrame);
    }

    internal void Run(Hooks hook, bool flag = false)
    {
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception exception)
        {
            Faults.Report(exception);
        }
    }

    private void Dispatch(Hooks hook, bool flag)
    {
        switch (hook)
        {
            case Hooks.Create:
                OnCreate();
                break;
            case Hooks.Activate:
                OnActivate();
                break;
            case Hooks.FirstFrame:
                OnFirstFrame();
                break;
            case Hooks.Frame:
                OnFrame();
                break;
            case Hooks.AfterFrame:
                AfterFrame();
                break;
            case Hooks.Deactivate:
                OnDeactivate();
                break;
            case Hooks.Focus:
                OnFocusChanged(flag);
                break;
            case Hooks.Pause:
                OnPauseChanged(flag);
                break;
            case Hooks.Quit:
                OnQuit();
                break;
            case Hooks.Destroy:
                OnDestroy();
                break;
        }
    }
}
