namespace Varnholt;

/// <summary>One line of the story.</summary>
public sealed class PlotRow(
    int id,
    int group,
    PlotTriggerPoint triggerPoint,
    int triggerParam,
    int saveParam,
    string text,
    int direction,
    string role = "",
    int isBubble = 0
) : TableRowBase
{
    public const int Left = 1;
    public const int Right = 2;

    public int ID { get; set; } = id;

    /// <summary>The lines of a group are shown together, in table order.</summary>
    public int Group { get; set; } = group;

    /// <summary>The <see cref="PlotTriggerPoint"/> that starts the group.</summary>
    public int TriggerPoint { get; set; } = (int)triggerPoint;

    /// <summary>The level, or the monster's table id, that the moment must carry.</summary>
    public int TriggerParam { get; set; } = triggerParam;

    /// <summary>Until this level is passed, the group is shown again after each launch.</summary>
    public int SaveParam { get; set; } = saveParam;

    /// <summary>1 when a unit on the board says it in a bubble, 0 when a portrait does.</summary>
    public int IsBubble { get; set; } = isBubble;

    /// <summary>Its language key.</summary>
    public string Text { get; set; } = text;

    /// <summary>
    /// The portrait's side, <see cref="Left"/> or <see cref="Right"/>; for a bubble, the unit's table id.
    /// </summary>
    public int Direction { get; set; } = direction;

    /// <summary>The portrait's picture.</summary>
    public string Role { get; set; } = role;

    public override int GetId() => ID;
}
