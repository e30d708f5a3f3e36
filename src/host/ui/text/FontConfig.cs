/// <summary>The font of one language, and its materials for outlined and for underlaid text.</summary>
public class FontConfig : SettingsAsset
{
    public FontAsset? font;
    public Material? outlineMat;
    public Material? underlayMat;
}
