namespace Varnholt.Combat;

/// <summary>The holder for data that lasts exactly one fight.</summary>
public sealed class CombatingDataManager;
