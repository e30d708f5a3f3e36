namespace Varnholt;

/// <summary>Gives images their pictures by name under the texture root.</summary>
public static class ImageExtensions
{
    public static void SetSprite(this Image image, string name) => image.Sprite = RTexture.LoadSpriteFromTextures(name);

    public static void SetSpriteAtNativeSize(this Image image, string name)
    {
        image.SetSprite(name);
        image.SetNativeSize();
    }

    /// <summary>Shows a hero's whole figure, or the head of one who has none.</summary>
    public static void SetPortrait(this Image image, HeroRow hero) =>
        image.SetSpriteAtNativeSize("Role/" + (hero.BodyIcon.Length > 0 ? hero.BodyIcon : hero.HeadIcon));
}
