/*
 * Keeps a buff's change to one attribute as a modifier object attached to the owner's numeric, and
 * later takes that same object off again. Set-up, refresh and fade-out share DropModifiers, so the
 * buff has at most one modifier attached at a time. The base class counts the rounds; the action
 * points themselves change nothing here.
 */
namespace Varnholt.Combat;

/// <summary>Changes the attribute Param1 by Param3: flat when Param2 is 0, in percent when it is 1.</summary>
public sealed class BuffLogicAttributeModify : BuffLogicActionPoint
{
    private const int Flat = 0;
    private const int Percent = 1;

    public FloatNumeric? Attribute { get; private set; }
    public FloatModifier? NumFloatModifier { get; private set; }
    public FloatModifier? PercentFloatModifier { get; private set; }
    public override eBuffLogicType LogicType => eBuffLogicType.AttributeModify;

    /// <summary>
    /// Repeats the whole set-up, which swaps the old modifier for a new one, so a refresh does not
    /// stack the bonus.
    /// </summary>
    public override void OnRefresh(CombatEntity owner, BuffData buffData) => OnInitImp(owner, buffData);

    public override void OnFadeout(CombatEntity owner, eBuffRemoveMode removeMode)
    {
        DropModifiers();
        owner.RefreshAttribute(force: false);
    }

    protected override void OnInitImp(CombatEntity owner, BuffData buffData)
    {
        var type = (eAttributeType)Row.Param1;
        // An owner without this attribute keeps the buff, but no modifier is made.
        if (!owner.AttributeComponent.AttributeTypeNumerics.TryGetValue(type, out var attribute))
            return;

        // Must run before Attribute is assigned, because removal goes through the numeric that
        // received the modifier.
        DropModifiers();
        Attribute = attribute;
        // Only logs: a flat 150 on a chance is reported and still added below.
        if (Row is { Param2: Flat, Param3: > 100 } && IsChance(type))
            Logger.Error($"[BuffLogicAttributeModify]格挡,闪避,暴击率的属性为(0-100) @策划, BuffID={Row.ID}");

        // The object is stored as well as attached, since removal needs the same instance. Param3
        // = 20 adds 20 points with Param2 = 0 and 20 percent with Param2 = 1; another Param2, or a
        // Param3 of 0, attaches nothing.
        if (Row is { Param2: Flat, Param3: not 0 })
            attribute.AddAddNumModifier(NumFloatModifier = new() { Value = Row.Param3 }, bUpdateNow: false);
        else if (Row is { Param2: Percent, Param3: not 0 })
            attribute.AddPctAddModifier(PercentFloatModifier = new() { Value = Row.Param3 }, bUpdateNow: false);
        owner.RefreshAttribute(force: false);
    }

    protected override void OnPeriodic(ActionPointType point) { }

    private static bool IsChance(eAttributeType type) =>
        type is eAttributeType.CritPercentage or eAttributeType.MissPercentage or eAttributeType.BlockPercentage;

    /// <summary>
    /// Clearing both properties makes a second call harmless.
    /// </summary>
    private void DropModifiers()
    {
        if (NumFloatModifier is not null)
            Attribute?.RemoveAddNumModifier(NumFloatModifier, bUpdateNow: true);
        if (PercentFloatModifier is not null)
            Attribute?.RemovePctAddModifier(PercentFloatModifier, bUpdateNow: true);
        NumFloatModifier = PercentFloatModifier = null;
    }
}
