/*
 * Checks the records that the combat logic queues for display, from their order within a frame to
 * their reuse. An operation queues a frame, repeated calls of CombatInnerMod.Update deliver it,
 * and fight.Frame collects the kinds of record shown. The statistics are counted during the same
 * delivery, one update before the frame appears.
 */
using Varnholt.Combat;

namespace Varnholt.Tests;

/// <summary>The records that a round leaves for the screen, and their delivery.</summary>
public sealed class CommandStreamTests : FightTest
{
    private static int WaitsCounted => CombatStatistics.Singleton.GlobalStatistics.WaitRoundCount;

    [Fact]
    public void A_frame_holds_the_operation_both_camps_and_the_outcome_in_order()
    {
        // W strikes first but leaves w alive, and the answering 25 kills W, so one round holds
        // both camps and the outcome.
        var fight = Fight.On("W w").SetHp("W", 25);
        fight.Wait();
        Assert.Equal(
            [
                "TurnRoundStart",
                "WaitRound",
                "CampRoundStart",
                "SpellRelease",
                "CampRoundEnd",
                "CampRoundStart",
                "SpellRelease",
                "CampRoundEnd",
                "TurnRoundEnd",
                "Ballance",
            ],
            fight.Frame
        );
    }

    [Fact]
    public void Each_frame_takes_three_updates_and_is_counted_before_it_is_shown()
    {
        var fight = Fight.On("P . t");
        fight.Frame.Clear();
        // Both waits are queued through Game directly, so that the loop below can watch the
        // delivery update by update.
        fight.Game.HeroAllWaitTurnRound();
        fight.Game.HeroAllWaitTurnRound();

        var progress = new List<(int Counted, int Shown)>();
        for (var update = 0; update < 6; update++)
        {
            CombatInnerMod.Singleton.Update(0);
            progress.Add((WaitsCounted, fight.Frame.Count(kind => kind == "WaitRound")));
        }
        Assert.Equal([(0, 0), (1, 0), (1, 1), (1, 1), (2, 1), (2, 2)], progress);
    }

    [Fact]
    public void Frames_that_were_not_shown_go_with_their_fight()
    {
        Fight.On("W t").Game.HeroAllWaitTurnRound();
        var next = Fight.On("P . t");
        // Play runs with an operation that orders nothing, so anything shown or counted would come
        // from the previous fight.
        next.Play(() => true);
        Assert.Empty(next.Frame);
        Assert.Equal(0, WaitsCounted);
    }

    [Fact]
    public void A_record_comes_back_from_its_pool_blank()
    {
        var target = CombatCmdSpellTarget.For(7, 1, 2);
        target.StopAt(CombatCmdHubMod.MakeSpellBlock(null, 1, 2));
        var effect = target.AddEffect(SpellEffectType.DotDamage);
        effect.AddTrigger(eTriggerEffectType.Courage, 1, 2);
        effect.Points.Add(Point.One);
        // Releasing the target also releases the effect it holds, which is why both instances come
        // back below.
        HubMessage.SubCmdRelease(target);

        Assert.Same(target, CombatCmd.Take<CombatCmdSpellTarget>());
        Assert.Same(effect, CombatCmd.Take<CombatCmdSpellEffect>());
        Assert.Equivalent(new CombatCmdSpellTarget(), target, strict: true);
        Assert.Equivalent(new CombatCmdSpellEffect(), effect, strict: true);
    }
}
