namespace SharedLibary;

/// <summary>Loads materials by their name under "Materials/".</summary>
public static class RMaterial
{
    public static Material? Load(string name) => RResourceManager.Load<Material>(RPrefab.MaterialsPath + name, ".mat");
}
