using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine.Animation;

using Engine.Assets.Templates;

/// <summary>How a template binds the clips of its animators, then of its tween groups, when the content is checked.</summary>
internal static class AnimationContent
{
    [ModuleInitializer]
    [SuppressMessage(
        "Usage",
        "CA2255",
        Justification = "The engine is one assembly, and a template's checks are all known before any is read."
    )]
    internal static void Register()
    {
        // The instance runs no hook, not even its components' last: the players made for it are let go of here, or the
        // stage would count them as alive for as long as it runs.
        Template.ClipChecks.Add(root =>
        {
            foreach (var animator in root.GetAllInChildren<Animator>(includeInactive: true))
                animator.MakePlayer()?.Forget();
        });
        Template.ClipChecks.Add(root =>
        {
            foreach (var tweens in root.GetAllInChildren<TweenGroupPlayer>(includeInactive: true))
                tweens.Player.Forget();
        });
    }
}
