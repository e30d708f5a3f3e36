using System.Diagnostics.CodeAnalysis;

namespace Varnholt.Combat;

/// <summary>An ability that is used through short-lived actions.</summary>
public abstract class ActionAbility : AbilityEntity;

/// <summary>
/// Hands out actions of one kind. Whoever takes one ends it with <see cref="AbilityExecution.EndExecute"/>.
/// </summary>
public abstract class ActionAbility<T> : ActionAbility
    where T : ActionExecution
{
    private static readonly string ActionName = typeof(T).Name;

    public override AbilityExecution CreateExecution(string name) => OwnerEntity.CreateAction<T>(name);

    public bool TryCreateAction([NotNullWhen(true)] out T? action) => TryCreateAction(ActionName, out action);

    public bool TryCreateAction(string name, [NotNullWhen(true)] out T? action)
    {
        action = Enable ? CreateExecution(name) as T : null;
        return action is not null;
    }
}
