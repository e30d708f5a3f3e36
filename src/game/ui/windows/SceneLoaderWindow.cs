using System.Runtime;

namespace Varnholt;

/// <summary>The cover that closes over the screen while the game switches between the lobby and a battle.</summary>
public class SceneLoaderWindow : WWindow
{
    private ShowParam? mShowParam;

    public override LayerType WindowLayer => LayerType.Topest;

    protected override IAnimationAdapter GetAnimation() => new AnimatorPlayAnimation();

    protected override void AfterShow()
    {
        base.AfterShow();
        mShowParam = mParam as ShowParam;
    }

    protected override void OnShow()
    {
        base.OnShow();
        CompactMemory();
        Defer(mShowParam?.OnShowFinished);
    }

    protected override void OnHide()
    {
        base.OnHide();
        Defer(mShowParam?.OnHideFinished);
    }

    // The screen is covered and has stood still for a while, so the pause goes unseen, in a frame before the one that
    // switches the scene, long enough already. Compacted, the heap that the next scene starts from commits a few
    // megabytes less, and a scene allocates too little to have the collector do it. The large objects too: the sound
    // effects of the level before, let go as the cover began to close, leave holes among them. So does the C library's
    // heap, with the bitmaps and buffers of the scene before: its free pages go back to the system, which by the end of
    // the densest battle leaves the game some three megabytes lighter.
    private static void CompactMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        CLibraryHeap.GiveBackFreePages();
    }

    private static void Defer(Action? action)
    {
        if (action is not null)
            Tweens.Delay(0, action);
    }

    /// <summary>What to do once the cover has closed, and once it has opened again.</summary>
    public class ShowParam
    {
        public Action? OnShowFinished;
        public Action? OnHideFinished;
    }
}
