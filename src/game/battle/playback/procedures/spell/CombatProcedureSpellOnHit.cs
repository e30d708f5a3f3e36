/*
 * Plays the strike of a spell in one of two modes, chosen by whether mBlock is set. Init prepares
 * a hit on a target and clears mBlock, while InitBlock stores the block and the obstacle's view.
 * Process tests mBlock first, because InitBlock does not set the caster and target that the other
 * branches read. For a hit, the IsPastor test on the caster decides whether the effect follows the
 * target or stays where it struck.
 */
using Varnholt.Combat;

namespace Varnholt;

/// <summary>Shows a spell striking its target, or the obstacle that stood in its way.</summary>
public sealed class CombatProcedureSpellOnHit : CombatProcedure
{
    private SkillRow mSkillDef = null!;
    private CombatActorView mViewTargetAsSelfObj = null!;
    private ActorView mCreatorObj = null!;
    private CombatCmdSpellBlock? mBlock;
    private ActorView? mBlockerView;

    public CombatProcedure Init(SkillRow skill, ActorView caster, CombatActorView target)
    {
        (mSkillDef, mCreatorObj, mViewTargetAsSelfObj, mBlock) = (skill, caster, target, null);
        return this;
    }

    /// <param name="blocker">Null for a shot that only ran out of range.</param>
    public CombatProcedure InitBlock(SkillRow skill, CombatCmdSpellBlock block, ActorView? blocker)
    {
        (mSkillDef, mBlock, mBlockerView) = (skill, block, blocker);
        return this;
    }

    public override bool Process(float dt)
    {
        if (mBlock is not null)
            ShowBlock(mBlock);
        else if (CombatHelper.IsPastor(mCreatorObj.Guid, bIncludeMonster: true))
            Cue.Following(mViewTargetAsSelfObj, mSkillDef.BeAttackEffect, mSkillDef.BeAttackSound);
        else
            Cue.At(mViewTargetAsSelfObj, mSkillDef.BeAttackEffect, mSkillDef.BeAttackSound);
        return true;
    }

    private void ShowBlock(CombatCmdSpellBlock block)
    {
        // A block with no blocker, or with one that has no obstacle row, ends without effect or
        // sound.
        if (mBlockerView is null || ObstacleTable.Get(mBlockerView.TabId) is not { } obstacle)
            return;
        var position = CombatProcedureSpellBullets.BlockPosition(mBlockerView.MapView.GridView, mSkillDef, block);
        Cue.At(position, obstacle.BlockEffect, obstacle.BlockSound);
    }
}
