using System.Runtime.CompilerServices;

/// <summary>Lets a task builder of the host step an asynchronous method of the module.</summary>
public sealed class AsyncStateMachineAdapter()
    : CrossBindingAdaptor<IAsyncStateMachine, AsyncStateMachineAdapter.Adaptor>(
        (domain, instance) => new(domain, instance)
    )
{
    /// <summary>Stands in for a script's state machine.</summary>
    public sealed class Adaptor(ScriptDomain domain, ScriptObject instance) : IAsyncStateMachine, IScriptAdaptor
    {
        private readonly ScriptMethod mMoveNext = new(domain, instance, nameof(MoveNext));
        private readonly ScriptMethod mSetStateMachine = new(domain, instance, nameof(SetStateMachine));

        public ScriptObject ScriptInstance => instance;

        public void MoveNext() => mMoveNext.Call();

        public void SetStateMachine(IAsyncStateMachine stateMachine) => mSetStateMachine.Call(stateMachine);
    }
}
