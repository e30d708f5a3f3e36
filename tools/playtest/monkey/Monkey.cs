/*
 * Sends one random gesture per call of Act, chosen by weight from a list for the lobby or one for
 * battle. Act first may redraw the mood, then obeys the tutorial, plays a considered move or
 * indulges a habit, and ends with a pause. Targets supplies the points, and Hand turns them into
 * pointer events and steps frames, so the game moves on during a gesture. Hand and Targets draw
 * from the same Random as this class, so one draw added or moved changes every later choice.
 */
using SharedLibary;

namespace Varnholt.Playtest;

/// <summary>
/// Makes one random gesture after another, in moods that change: how hasty it is, and how slow the machine.
/// </summary>
internal sealed class Monkey
{
    private const int EventsPerMood = 100;

    /// <summary>
    /// A repeated entry is a weight: 1/10 comes up in two of six moods, as no pause does in two of
    /// five below.
    /// </summary>
    private static readonly double[] FrameTimes = [1.0 / 144, 1.0 / 60, 1.0 / 30, 1.0 / 15, 1.0 / 10, 1.0 / 10];
    private static readonly double[] LongestPauses = [0, 0, 0.1, 0.3, 1];
    /// <summary>
    /// Forward stands here four times besides its place among the enum's values, so it is drawn
    /// five times as often as any other order.
    /// </summary>
    private static readonly Order[] Orders =
    [
        Order.Forward,
        Order.Forward,
        Order.Forward,
        Order.Forward,
        .. Enum.GetValues<Order>(),
    ];

    private readonly Random dice;
    private readonly Tally tally;
    private readonly Hand hand;
    private readonly Targets targets;
    private readonly Pupil pupil;
    private readonly BattleDriver battle;
    private readonly Habit[] inTheLobby;
    private readonly Habit[] inABattle;
    private double longestPause;
    private bool isInspired;
    /// <summary>
    /// Where Tap last went, for the habit that taps there again; drags and Fidget leave it alone.
    /// </summary>
    private Vector2 lastTap;

    public Monkey(Playtester player, Random dice, Tally tally)
    {
        (this.dice, this.tally) = (dice, tally);
        hand = new Hand(player.Stage, dice);
        targets = new Targets(dice);
        pupil = new Pupil(player);
        battle = new BattleDriver(player);

        // The lambdas look for their targets when the gesture is made, not here. These weights add
        // up to 29, so the lobby's total is 89 and the battle's 105.
        Habit[] anywhere =
        [
            new("tap", 6, () => Tap(targets.Anywhere())),
            new("tap", 3, () => Tap(lastTap)),
            new("double click", 8, () => DoubleClick(AnyTarget())),
            new("drag", 5, () => hand.Drag(AnyTarget(), targets.Anywhere())),
            new("interrupted drag", 3, DragAndInterrupt),
            new("wheel", 3, TurnTheWheel),
            new("focus change", 1, ChangeFocus),
        ];
        inTheLobby = [.. anywhere, new("tap", 60, () => Tap(targets.Control()))];
        inABattle =
        [
            .. anywhere,
            new("tap", 10, () => Tap(targets.Control())),
            new("tap", 35, () => Press(dice.Pick(Orders))),
            new("tap", 4, () => Tap(targets.OnTheBoard<ActorView>())),
            new("tap", 3, () => Tap(targets.OnTheBoard<TombstoneView>())),
            new("tap", 2, () => Tap(targets.OnTheBoard<DropItemView>())),
            new("drag", 10, MoveAHero),
            new("drag", 3, () => hand.Drag(targets.OnTheBoard<HeroView>(), targets.OnTheBoard<ActorView>())),
            new("drag", 3, () => hand.Drag(targets.OnTheBoard<DropItemView>(), targets.OnTheBoard<HeroView>())),
            new("drag", 6, () => hand.Drag(targets.Control(), targets.Near(targets.OnTheBoard<HeroView>()))),
        ];
    }

    private static bool IsTutorialShowing =>
        UIManager.Singleton.GetActiveWindow().Exists(window => window is GuideWindow or PlotWindow);

    /// <summary>
    /// The combat window must be the last in the list, so a window opened after it rules out a good
    /// move.
    /// </summary>
    private static bool IsItsTurn =>
        Game.Singleton.MapView is { CanMoveHero: true, IsStartCombat: true, IsEndCombat: false }
        && !CombatMod.Inst.IsPlaying
        && UIManager.Singleton.GetActiveWindow() is [.., CombatWindow];

    public void Act()
    {
        if (dice.OneIn(EventsPerMood))
            (hand.FrameTime, longestPause, isInspired) = (
                dice.Pick(FrameTimes),
                dice.Pick(LongestPauses),
                dice.OneIn(3)
            );

        // Follow comes last because it acts; when it returns false, the turn still goes to one of
        // the other branches.
        if (IsTutorialShowing && dice.OneIn(6) && pupil.Follow())
            tally.Note("event: tutorial obeyed");
        else if (isInspired && IsItsTurn && !dice.OneIn(4))
            MakeAGoodMove();
        else
            Indulge(Game.Singleton.MapView is null ? inTheLobby : inABattle);
        // Steps a frame even when the pause is 0, since Send leaves about one event in three
        // queued without a step.
        hand.Wait(longestPause * dice.NextDouble());
    }

    /// <summary>What it does while the game loads and there is nothing to aim at.</summary>
    public void Fidget()
    {
        // When neither draw hits, no frame is stepped, so the caller has to move the game on.
        if (dice.OneIn(10))
            hand.Tap(targets.Anywhere());
        else if (dice.OneIn(20))
            ChangeFocus();
    }

    /// <summary>Begins a drag and holds on.</summary>
    public void Grab()
    {
        hand.Pull(AnyTarget(), targets.Anywhere());
        hand.Wait(0);
    }

    private void Indulge(Habit[] habits)
    {
        var draw = dice.Next(habits.Sum(habit => habit.Weight));
        // The predicate lowers draw as it goes: 7 becomes 1 after the weight of 6, then -2 after
        // the 3, which picks the second habit. The draw is below the sum, so one always matches.
        var chosen = habits.First(habit => (draw -= habit.Weight) < 0);
        tally.Note($"event: {chosen.Kind}");
        chosen.Gesture();
    }

    /// <summary>
    /// In battle this gives a control half the time, a hero a quarter, and a dropped item or an
    /// actor an eighth each.
    /// </summary>
    private Vector2 AnyTarget() =>
        Game.Singleton.MapView is null || dice.OneIn(2) ? targets.Control()
        : dice.OneIn(2) ? targets.OnTheBoard<HeroView>()
        : dice.OneIn(2) ? targets.OnTheBoard<DropItemView>()
        : targets.OnTheBoard<ActorView>();

    private void Tap(Vector2 point) => hand.Tap(lastTap = point);

    /// <summary>
    /// The second click may go to another control, before the first has had any effect on the screen.
    /// </summary>
    private void DoubleClick(Vector2 point)
    {
        // Picked before the first tap, which may step frames and so change what there is to aim
        // at.
        var second = dice.OneIn(3) ? AnyTarget() : point;
        Tap(point);
        Tap(second);
    }

    /// <summary>Without a bright moment now and then, it would never see what comes after a hard level.</summary>
    private void MakeAGoodMove()
    {
        tally.Note("event: good move");
        var move = new Tactician(ChapterIndexTable.dicRows[ChapterData.Inst.PlayLevel]).Choose(battle.Fight);
        if (move.Button is { } order)
            Press(order);
        else
            hand.Drag(
                battle.Heroes.Single(hero => hero.Guid == move.HeroGuid).ScreenPosition,
                battle.PointOf(move.X, move.Y)
            );
    }

    /// <summary>
    /// The order's name is part of the node path, so the enum's names and the buttons' must agree.
    /// </summary>
    private void Press(Order order) => Tap(targets.InBattleWindow($"Bottom/{order}Button"));

    private void MoveAHero()
    {
        // Kept in a variable because a second call could pick another hero.
        var hero = targets.OnTheBoard<HeroView>();
        hand.Drag(hero, targets.Near(hero));
    }

    /// <summary>The game moves on under the held pointer; the release may even get lost.</summary>
    private void DragAndInterrupt()
    {
        var from = AnyTarget();
        var to = dice.OneIn(3) ? from : targets.Near(from);
        hand.Pull(from, to);
        if (dice.OneIn(3))
            ChangeFocus();
        else if (dice.OneIn(3))
            TurnTheWheel();
        hand.Wait(2 * dice.NextDouble());
        // One time in five no release is sent, and the tap presses again while the pointer is
        // still down.
        if (!dice.OneIn(5))
            hand.Send(PlatformEventKind.PointerUp, dice.OneIn(2) ? to : targets.Near(to));
        else
            Tap(AnyTarget());
    }

    private void TurnTheWheel() => hand.Send(PlatformEventKind.Wheel, targets.Anywhere(), dice.Next(-10, 11));

    private void ChangeFocus()
    {
        // Pause and resume stay nested between losing and regaining focus, and focus always comes
        // back, so later gestures start with it.
        var isMinimised = dice.OneIn(2);
        hand.Send(PlatformEventKind.FocusLost);
        if (isMinimised)
        {
            hand.Send(PlatformEventKind.Paused);
            hand.Send(PlatformEventKind.Resumed);
        }
        hand.Send(PlatformEventKind.FocusGained);
    }

    /// <param name="Weight">Its share of the events, among the habits of its place.</param>
    private sealed record Habit(string Kind, int Weight, Action Gesture);
}
