namespace Varnholt.Combat;

/// <summary>What a hero body is made from.</summary>
public sealed record HeroInitParam(Hero HeroDb);

/// <summary>What a monster or a boss is made from.</summary>
public sealed record MonsterInitParam(HeroRow HeroRow);

/// <summary>What an obstacle is made from.</summary>
public sealed record ObstacleInitParam(ObstacleRow ObstacleRow);

/// <summary>A cell's place, and the row of the map that it came from.</summary>
public sealed record CellInitParam(int X, int Y, MapRow MapRow);
