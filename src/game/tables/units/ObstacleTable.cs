/*
 * Defines the obstacles by id, each one cell in size and with hp left at the row's default of -1.
 */
namespace Varnholt;

/// <summary>The obstacles that a level can place: grass, stone and pit.</summary>
public sealed class ObstacleTable : TableBase<ObstacleTable, ObstacleRow>
{
    protected override void Init()
    {
        AddLine(
            new(
                10010010,
                isSpellBlock: 1,
                isCanBreak: 1,
                blockEffect: "effect_stone_hit",
                resName: "obstacle_grass_1x1"
            )
        );
        AddLine(
            new(
                10010020,
                isSpellBlock: 1,
                isCanBreak: 1,
                blockEffect: "effect_espalier_hit",
                blockSound: "stone_hit",
                dieEffect: "effect_stone_destroy",
                resName: "obstacle_stone_1x1"
            )
        );
        // Both flags stay 0: the pit bars the way for walking, but spells pass over it and it
        // cannot be a target.
        AddLine(new(10020010, resName: "obstacle_pit_1x1"));
    }
}
