namespace Engine.Assets;

/// <summary>An asset whose public members are filled from a YAML file that names the class under "type".</summary>
public abstract class SettingsAsset : Asset;
