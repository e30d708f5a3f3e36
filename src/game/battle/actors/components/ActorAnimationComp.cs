namespace Varnholt;

using Engine.Primitives;

/// <summary>Moves a unit's view about the board, and drives its animator and its markers.</summary>
public sealed class ActorAnimationComp
{
    /// <summary>The seconds in which something that the player lets go settles on its cell.</summary>
    public const float SettleTime = 0.3f;

    private const float HitFlashTime = 0.35f;
    private const float IdleMarkTime = 1;
    private const float FallTime = 1.25f;
    private const float VanishTime = 0.1f;
    private const float BobTime = 0.2f;
    private const float LeastBob = 0.2f;
    private const float MostBob = 0.5f;
    private const int UndrawnLayer = 0;

    private readonly ActorView mActor;
    private readonly Animator? mAnimator;
    private readonly Node mAnimation;
    private readonly Node? mRurnEmptyObj;
    private readonly Node? mBeAttackObj;
    private readonly float mAttackLength;
    private readonly int mOwnLayer;
    private readonly Random mRandom = new(Seeds.Next());
    private Tween? mMotion;

    public ActorAnimationComp(ActorView actor)
    {
        mActor = actor;
        mAnimator = Root.Get<Animator>();
        mAnimation = Root.Require("animation");
        mRurnEmptyObj = actor.Model.Find("turn_empty");
        mBeAttackObj = actor.Model.Find("beattack");
        mAttackLength = mAnimator?.ClipLength("attack") ?? 0;
        mOwnLayer = Root.Layer;
        mRurnEmptyObj?.SetActive(false);
        mBeAttackObj?.SetActive(false);
    }

    public bool IsMoving => mMotion is { IsFinished: false };

    private Node Root => mActor.transform;

    public void MouseDown()
    {
        mAnimator?.SetInt("mouse", 1);
        Player.Audio(AudioType.hero_up);
    }

    public void MouseUp()
    {
        mAnimator?.SetInt("mouse", 2);
        Player.Audio(AudioType.hero_down);
    }

    /// <summary>Lets the view settle on its cell.</summary>
    public void Move(Action<float>? onUpdate = null) =>
        MoveToCell(SettleTime).WithEase(Ease.OutQuad).OnUpdate(onUpdate);

    /// <summary>Pushes the view to its cell.</summary>
    public void Move(float duration) => MoveToCell(duration);

    /// <summary>Walks the view to its cell.</summary>
    public void SeachWay(float duration) => HopToCell(duration).WithEase(Ease.OutQuad);

    public void Jump(float duration)
    {
        mActor.ToTopSortingLayer();
        HopToCell(duration).OnEnd(mActor.ResetSortingLayer);
        Player.Audio(AudioType.hero_move);
    }

    /// <summary>Leaves the view where it is now.</summary>
    public void StopMoving()
    {
        mMotion?.Cancel();
        mAnimator?.SetBool("move", false);
    }

    public void Celebrate(float duration)
    {
        mAnimator?.SetBool("celebrate", true);
        After(duration, () => mAnimator?.SetBool("celebrate", false));
    }

    /// <summary>Bobs forward and back, each hero by a distance of its own.</summary>
    public void WaitTurnRound()
    {
        StopMoving();
        Root.LocalPosition = mActor.CellPosition;
        var peak = mActor.CellPosition + Vector3.UnitZ * Fused.Blend(LeastBob, MostBob, mRandom.NextSingle());
        mMotion = Tweens.MoveLocal(Root, peak, BobTime).PingPong(1);
    }

    public void ShowSkillArea(float duration)
    {
        if (mActor is not CombatBodyView body)
            return;
        body.ShowSkillArea(isFull: false);
        After(
            duration,
            () =>
            {
                // By now the tiles may be those of the next caster.
                if (body.MapView.Helper.IsSelectedActor(body))
                    body.HideSkillArea(immediate: false);
            }
        );
    }

    public void Attack()
    {
        mAnimator?.SetTrigger("attack");
        mActor.ToTopSortingLayer();
        After(mAttackLength, mActor.ResetSortingLayer);
    }

    public void BeAttack()
    {
        mAnimator?.SetTrigger("flinch");
        Flash(mBeAttackObj, HitFlashTime);
    }

    public void TurnEmpty() => Flash(mRurnEmptyObj, IdleMarkTime);

    public void Dead(Action finished)
    {
        if (mAnimator is null)
        {
            finished();
            return;
        }
        mAnimator.SetTrigger("dead");
        After(
            FallTime,
            () =>
            {
                EffectPlayer.StopFollowing(Root);
                LayerDefine.SetLayer(Root, UndrawnLayer);
                After(VanishTime, finished);
            }
        );
    }

    public void ClearTween()
    {
        Root.LocalScale = Vector3.One;
        Root.Rotation = 0;
        Tweens.Cancel(Root);
    }

    public void Reset()
    {
        ClearTween();
        mAnimation.LocalScale = Vector3.One;
    }

    /// <summary>Leaves the scene object fit for the next unit that takes it from the pool.</summary>
    public void Destroy() => LayerDefine.SetLayer(Root, mOwnLayer);

    private static void Flash(Node? marker, float seconds)
    {
        if (marker is null)
            return;
        // Off and on again, so that a second hit starts the marker's animation over.
        Tweens.Cancel(marker);
        marker.SetActive(false);
        marker.SetActive(true);
        Tweens.Delay(marker, seconds, () => marker.SetActive(false));
    }

    private Tween MoveToCell(float duration)
    {
        StopMoving();
        return mMotion = Tweens.MoveLocal(Root, mActor.CellPosition, duration);
    }

    private Tween HopToCell(float duration)
    {
        var motion = MoveToCell(duration).OnEnd(StopMoving);
        mAnimator?.SetBool("move", true);
        return motion;
    }

    // Bound to no node, because the view's own tweens can be cancelled at any time.
    private void After(float seconds, Action step) =>
        Tweens.Delay(
            seconds,
            () =>
            {
                if (mActor.IsAlive)
                    step();
            }
        );
}
