/*
 * Turns the state of the game into tally counts by comparing each frame with the one before. Start
 * puts the component on a node that outlives scene changes, and AfterFrame then does the work. The
 * sitting reads Fault after each event and stops the run once it is set.
 */
using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// Looks at the game after every frame: it tallies where the monkey has got to, and has the books checked.
/// </summary>
internal sealed class Observer(Tally tally) : Component
{
    private readonly Ledger ledger = new(tally);
    private readonly List<WWindow> openWindows = [];
    private int round;
    /// <summary>
    /// Begins with the steps the loaded save already holds, so that only new ones count; the
    /// observer must therefore be created after loading.
    /// </summary>
    private int tutorialSteps = GuideMod.Inst.DB.Ids?.Count ?? 0;
    private int streak;

    /// <summary>The first thing that was found wrong.</summary>
    public string? Fault { get; private set; }

    public static Observer Start(Tally tally)
    {
        var node = new Node(nameof(Observer));
        node.KeepAcrossScenes();
        return node.Add(new Observer(tally));
    }

    protected override void AfterFrame()
    {
        // Once a fault is found the audit no longer runs, so the first fault is kept.
        Fault ??= ledger.Audit();
        NoteWindows();
        NoteResult();
        NoteRise(Tally.Rounds, ref round, CombatMod.Inst.Comtext?.RoundCount ?? 0);
        NoteRise(Tally.TutorialSteps, ref tutorialSteps, GuideMod.Inst.DB.Ids?.Count ?? 0);
    }

    private void NoteWindows()
    {
        var windows = UIManager.Singleton.GetActiveWindow();
        foreach (var window in windows)
        {
            // A window counts when it was not open a frame ago: staying open adds nothing, while
            // reopening counts again.
            if (!openWindows.Contains(window))
                tally.Note(Tally.Window(window.GetType().Name));
        }
        openWindows.Clear();
        openWindows.AddRange(windows);
    }

    private void NoteResult()
    {
        if (streak == ChapterData.Inst.SuccCount)
            return;
        // Only a change is tallied: to a value above zero as a win, otherwise as a defeat.
        streak = ChapterData.Inst.SuccCount;
        tally.Note(streak > 0 ? Tally.Wins : Tally.Defeats);
    }

    private void NoteRise(string what, ref int before, int now)
    {
        // A rise from 3 to 5 adds 2. A fall adds nothing but becomes the new base, so rounds going
        // 7, 0, 1 add 1 for the new battle.
        if (now > before)
            tally.Note(what, now - before);
        before = now;
    }
}
