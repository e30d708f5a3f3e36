namespace Varnholt.Combat;

/// <summary>The root of the entity tree, with the registry of everything that is in use.</summary>
public sealed class MasterEntity : Entity
{
    private MasterEntity() { }

    public static MasterEntity? Instance { get; private set; }

    public Dictionary<string, List<Entity>> Entities { get; } = new(128);
    public List<Component> AllComponents { get; } = [];
    public List<UpdateComponent> UpdateComponents { get; } = [];

    public static MasterEntity Init() => Instance ??= new MasterEntity();
}
