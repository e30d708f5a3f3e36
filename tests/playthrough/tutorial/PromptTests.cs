/*
 * Stages fights on level 100300 and checks what the units say, through the bubble that is up and
 * the count that GuideMod keeps for each guide type. The first test sets places and blood by hand
 * and asks for the cure bubble directly; the second plays rounds until the awaited lines have come
 * up in play.
 */
namespace Varnholt.Tests;

/// <summary>The hints that units speak in a fight.</summary>
public class PromptTests
{
    /// <summary>
    /// Shares are parts of a hero's full blood, and a null caller means silence. The warrior at
    /// 0.51 says nothing and at 0.5 calls; in the last row the archer at 0.2 is chosen over the
    /// warrior at 0.4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.1f, null)] // The mage is the pastor's to heal.
    [InlineData(0.51f, 1, 1, null)]
    [InlineData(0.5f, 1, 0.1f, Warrior)]
    [InlineData(0.4f, 0.2f, 1, Archer)]
    public void The_weakest_hero_out_of_the_pastors_reach_calls_for_him(
        float warrior,
        float archer,
        float mage,
        int? caller
    ) =>
        Fresh.Run(() =>
        {
            using var player = Playtester.Launch(Saves.At(100300));
            var battle = BattleDriver.Enter(player, 100300);
            battle.Deploy(Pastor, 0, 2);
            battle.Deploy(Mage, 0, 3);
            battle.Drag(battle.Hero(Warrior), 4, 6);
            player.Wait(0.5);
            battle.Drag(battle.Hero(Archer), 4, 5);
            battle.Start();
            foreach (var (hero, share) in new[] { (Warrior, warrior), (Archer, archer), (Mage, mage) })
                battle.Hero(hero).Blood.CurValue = battle.Hero(hero).Blood.MaxValue * share;

            GuideMod.Bubble.CureBubble(battle.Board);

            // With no bubble up there is no transform to match, so Find gives null, which equals a
            // null caller.
            Assert.Equal(caller, battle.Heroes.Find(hero => hero.transform == Bubble.GetCurData()?.followTrans)?.TabId);
            Assert.Equal(caller is null, GuideMod.Inst.GetCount((int)GuideType.Cure) == 0);
        });

    [Fact]
    public void In_a_fight_the_heroes_say_why_they_cannot_march_and_a_grave_asks_to_be_tapped() =>
        Fresh.Run(() =>
        {
            // A warrior with so little health falls early, and the grave's line needs a fallen
            // hero.
            HeroTable.dicRows[Warrior].BaseHp = 1;
            using var player = Playtester.Launch(Saves.At(100300));
            var battle = BattleDriver.Enter(player, 100300);
            battle.DeploySquad();
            battle.Start();

            HashSet<string?> said = [];
            while (
                !said.Contains("点击我，我还能战斗！")
                || !said.Overlaps(["我无法向前移动！", "先击杀后面的敌人，再前进！"])
            )
            {
                // A fight that ends before both lines were heard fails here with what was said,
                // which also bounds the loop.
                Assert.False(battle.Board.IsEndCombat, string.Join(' ', said));
                var round = battle.Fight.RoundCount;
                battle.Play(Order.Forward);
                // The bubble is read right after the order and again two seconds later, as a line
                // may come up late or be replaced.
                said.Add(Bubble.GetCurData()?.text);
                player.Wait(2);
                said.Add(Bubble.GetCurData()?.text);
                // A march that cannot be made leaves the round count as it was, so standing still
                // is what moves the fight on.
                if (battle.Fight.RoundCount == round)
                    battle.Play(Order.Stand);
            }

            Assert.InRange(GuideMod.Inst.GetCount((int)GuideType.Relive), 1, 3);
            player.ExpectNoErrors();
        });
}
