namespace Varnholt.Combat;

/// <summary>Marks a type that wants a call every frame.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EnableUpdateAttribute : Attribute;

/// <summary>Marks a type or member as saved.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SerializeFlagAttribute : Attribute;

/// <summary>Marks a member that is edited as a set of flags.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class EnumFlagAttribute : Attribute;
