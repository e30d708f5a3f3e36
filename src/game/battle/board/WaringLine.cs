/*
 * Fades one sprite in and out on the board; the grid view creates and moves it, and must pass
 * itself to Init before Show reads its camera.
 */
namespace Varnholt;

/// <summary>Marks, while a hero is dragged, the part of the board on which it cannot be put down.</summary>
public sealed class WaringLine : WObject
{
    private const float FadeTime = 0.3f;

    private MapGridView mGridView = null!;
    private SpriteRenderer mSprite = null!;

    public bool UseOld => false;

    public void Init(MapGridView gridView) => mGridView = gridView;

    public override void Show()
    {
        base.Show();
        // Measured at each showing, because CameraControl can change the camera's size.
        mSprite.Size = mSprite.Size with { Y = mGridView.Camera.Size * GameConst.GridHeight };
        Fade(0, 1);
    }

    /// <summary>
    /// The base hide waits for the fade's end, so the sprite can be seen fading.
    /// </summary>
    public override void Hide() => Fade(1, 0).OnEnd(base.Hide);

    protected override void InitUI()
    {
        BindNode(UseOld ? "sprite_new" : "sprite_old").SetActive(false);
        mSprite = Bind<SpriteRenderer>(UseOld ? "sprite_old" : "sprite_new");
    }

    private Tween Fade(float from, float to)
    {
        // Stops a fade still running, so that two never drive the alpha together.
        Tweens.Cancel(mSprite.Node);
        mSprite.Alpha = from;
        return RendererTweens.Alpha(mSprite, to, FadeTime);
    }
}
