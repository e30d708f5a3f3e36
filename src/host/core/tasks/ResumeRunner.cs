using System.Runtime.CompilerServices;

namespace TavrelFramework;

/// <summary>Keeps the state of a resumable method on the heap from its first wait on.</summary>
internal sealed class ResumeRunner<TStateMachine>
    where TStateMachine : IAsyncStateMachine
{
    private TStateMachine StateMachine = default!;

    /// <summary>The method's resume action, which is made at its first wait and reused for the later ones.</summary>
    public static Action Bind(ref Action? resumeAction, ref TStateMachine stateMachine)
    {
        if (resumeAction is null)
        {
            // The action is stored inside the state machine, so it must be there before the machine is copied.
            var runner = new ResumeRunner<TStateMachine>();
            resumeAction = runner.Run;
            runner.StateMachine = stateMachine;
        }
        return resumeAction;
    }

    public void Run() => StateMachine.MoveNext();
}
