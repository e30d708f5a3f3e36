namespace Varnholt.Combat;

/// <summary>Looks at units one by one.</summary>
public interface IUnitVisitor
{
    void Visit(CombatEntity nextTarget);
}
