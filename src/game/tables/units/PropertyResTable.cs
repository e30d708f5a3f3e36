/*
 * Maps each attribute number to the language keys of its name and description. The id is the
 * attribute type's number, so a row must not be renumbered on its own, and a new attribute needs a
 * row under its own number. All rows leave IsBattle at its default of 1.
 */
namespace Varnholt;

/// <summary>The names and descriptions of the attributes.</summary>
public sealed class PropertyResTable : TableBase<PropertyResTable, PropertyResRow>
{
    protected override void Init()
    {
        AddLine(new(1, langName: "prop_name_attack", langDesc: "prop_desc_attack"));
        AddLine(new(2, langName: "prop_name_defence", langDesc: "prop_desc_defence"));
        AddLine(new(3, langName: "prop_name_speed", langDesc: "prop_desc_speed"));
        AddLine(new(4, langName: "prop_name_maxhp", langDesc: "prop_desc_maxhp"));
        AddLine(new(5, langName: "prop_name_curhp", langDesc: "prop_desc_curhp"));
        AddLine(new(6, langName: "prop_name_crit_percent", langDesc: "prop_desc_crit_percent"));
        AddLine(new(7, langName: "prop_name_crit_num", langDesc: "prop_desc_crit_num"));
        AddLine(new(8, langName: "prop_name_resist_percent", langDesc: "prop_desc_resist_percent"));
        AddLine(new(9, langName: "prop_name_miss_percent", langDesc: "prop_desc_miss_percent"));
        AddLine(new(10, langName: "prop_name_block_percent", langDesc: "prop_desc_block_percent"));
        // The numbers jump from 10 to 1001. The gap must stay, since the ids follow the attribute
        // types and not the order of the rows.
        AddLine(new(1001, langName: "prop_name_spell_power", langDesc: "prop_desc_spell_power"));
        AddLine(new(1002, langName: "prop_name_combo_point", langDesc: "prop_desc_combo_point"));
    }
}
