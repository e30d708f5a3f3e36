using System.Globalization;
using SkiaSharp;

namespace Engine.Stage;

using Engine.Assets;
using Engine.Assets.Sprites;
using Engine.Board;
using Engine.Frame;
using Engine.Input;
using Engine.Network;
using Engine.Platform;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.Tweens;
using Engine.Ui;

/// <summary>
/// The running engine on one platform, stepped and drawn on one thread, its main thread: the one that made it. It owns
/// the state of the running game; the static classes that the game calls (<see cref="Time"/>,
/// <see cref="Engine.Tweens.Tweens"/> and so on) lead to the current stage. The caches that outlive a stage (the
/// sprites' bitmaps, the particle batch, the paint) are the main thread's too. Other threads only load content and hand
/// results back through <see cref="StageCore.Post"/>.
/// </summary>
public sealed class Stage : StageCore, IDisposable
{
    private readonly StillScreen still;
    private readonly Func<ulong> prepare;
    private ulong preparedBoard;
    private readonly ChangedArea changedArea = new();

    // The pixels that the interface leaves wholly covered in the frame being noted.
    private readonly List<Rect> covers = [];
    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? unchangedLayer;
    private SKImage? layerPicture;
    private SKPixmap? layerPixels;
    private int layerLead;
    private SKSizeI layerSize;
    private ulong layerLook;

    // Bitmaps made since the layer was drawn may show what it holds otherwise than it does.
    private long layerMadeAt;
    private int unchangedLeadBefore;

    // A second layer in memory, over the first: the draws up to the next one that changed after those that the first
    // holds, which stay as they are but for a few that change in small parts, as the light behind the lobby's first
    // box does under the second island.
    private SKSurface? upperLayer;
    private SKImage? upperPicture;
    private SKPixmap? upperPixels;
    private int upperLead;
    private ulong upperLook;
    private long upperMadeAt;
    private int upperAimedAt;

    /// <exception cref="StartupException">The game cannot run here; the message tells the player why.</exception>
    public Stage(IPlatform platform)
        : base(platform)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Seeds.StartFrom(platform.Seed);
        Store = PreferenceStore.Open(platform.PersistentFolder);
        Routines = new RoutineRunner(Clock);
        still = new StillScreen(Graph);
        prepare = Prepare;
        Hold(Graph);
        Hold(Routines);
        Hold(Tweens);
        Hold(Pointer);
        Hold(Http);
        Hold(Store);
        Hold(Content);
        Hold(Board);
        Hold(Ui);
        CurrentOrNull = this;
    }

    public static new Stage Current => (Stage)StageCore.Current;

    public override int TargetFrameRate
    {
        get => still.TargetFrameRate;
        set => still.TargetFrameRate = value;
    }

    /// <summary>
    /// How many frames a second come where the display paces the loop, which the ambient rates are counted in; none
    /// where frames keep to <see cref="TargetFrameRate"/>.
    /// </summary>
    public double? PacedFrameRate
    {
        get => still.PacedFrameRate;
        set => still.PacedFrameRate = value;
    }

    /// <summary>
    /// How often a screen is drawn whose only changes are those of endless ambient motion, such as an idle clip that
    /// loops. Any other change is drawn at once, with the ambient motion as it stands then. The game's ambient motion
    /// is slow: at this rate the fastest of it moves about a pixel from one drawn frame to the next. A clip that is
    /// slower still may ask for fewer frames (<see cref="Animation.Clips.Clip.DrawRate"/>); the fastest motion on the
    /// screen sets the rate.
    /// </summary>
    public override int AmbientFrameRate
    {
        get => still.AmbientFrameRate;
        set => still.AmbientFrameRate = value;
    }

    public IReadOnlyList<Node> Roots => Graph.Roots;

    internal SceneGraph Graph { get; } = new();
    internal RoutineRunner Routines { get; }
    internal TweenScheduler Tweens { get; } = new();
    internal PointerState Pointer { get; } = new();
    internal UiSystem Ui { get; } = new();
    internal Board Board { get; } = new();
    internal LoadedContent Content { get; } = new();
    internal HttpService Http { get; } = new();
    internal PreferenceStore Store { get; }

    /// <summary>How many frames apart the steps of ambient motion at this many frames a second are drawn.</summary>
    internal override int FramesBetweenAmbientSteps(int rate) => still.FramesBetweenAmbientSteps(rate);

    internal override void TakeUpWorkBehind() => Store.Settle();

    /// <summary>Runs one frame, without drawing it.</summary>
    public void Step()
    {
        ContentHold.End();
        Clock.BeginFrame(Platform.Clock);
        RunPosted();
        Http.DeliverReports();
        TakeEvents();
        Graph.RunFrameHooks();
        Routines.Run();
        Tweens.Run(Clock);
        Graph.RunAfterFrameHooks();
        Graph.DestroyDoomed();
        if (Ui.EndFrame())
            MarkPictureChanged();
        Store.CommitIfChanged(Clock.RealNow);
    }

    /// <summary>
    /// Whether the screen would look otherwise than when it was last drawn. Where nothing that shows has changed
    /// since, it costs nothing; where something has, such as a node off the screen, it costs a walk over what is to
    /// be drawn, without drawing.
    /// </summary>
    public bool LooksChangedSinceDrawn()
    {
        // A frame drawn for anything but ambient motion shows every loop where it stands.
        if (!still.OnlyAmbientMotionSinceDrawn)
            ReleaseHeldPoses();
        return still.LooksChangedSinceDrawn(Clock.Frame, prepare);
    }

    /// <summary>Draws the screen into a rectangle of pixels.</summary>
    /// <param name="forAmbientMotion">
    /// Whether the frame is drawn whole only as there is none to draw over: where all that has changed since the
    /// frame drawn last is ambient motion, the loops keep the poses drawn, as in a frame drawn in parts. Otherwise a
    /// frame drawn whole, such as a picture taken, shows every loop where it stands.
    /// </param>
    public void Draw(SKCanvas canvas, SKRect viewport, bool forAmbientMotion = false) =>
        Draw(canvas, viewport, onlyChanges: false, forAmbientMotion: forAmbientMotion);

    /// <summary>
    /// Draws the screen onto a canvas that still holds the frame that this stage drew last, and only where the new
    /// one differs; the pixels come out as a whole frame's would. Where too much has changed, it draws the whole.
    /// </summary>
    /// <param name="newLayer">
    /// Makes a picture as large as the canvas, of its kind, on which the draws that stay as they are from the back of
    /// the frame forwards are kept, and copied in place of drawing them again; null to keep none.
    /// </param>
    /// <returns>The share of the rectangle's pixels that were drawn again.</returns>
    public float DrawChanges(SKCanvas canvas, SKRect viewport, Func<SKSizeI, SKSurface?>? newLayer = null) =>
        Draw(canvas, viewport, onlyChanges: true, forAmbientMotion: true, newLayer);

    /// <summary>
    /// Whether the frame drawn last differed from the one before only in parts of the picture, so that the next may
    /// well be drawn only there too.
    /// </summary>
    public bool ChangedInPartsLast { get; private set; }

    /// <summary>
    /// Whether all that has changed since the frame drawn last is endless ambient motion: a screen at rest, whose
    /// next frame, where the last was drawn in parts, is most likely drawn in parts too.
    /// </summary>
    public bool OnlyAmbientMotionSinceDrawn => still.OnlyAmbientMotionSinceDrawn;

    /// <summary>
    /// Whether the frame drawn last may be drawn in bands that meet above this row of the canvas's pixels, each
    /// clipped to its own rows, and come out as it does drawn whole.
    /// </summary>
    public bool MayCutBandsAbove(int row) => changedArea.MayCutAbove(row);

    /// <summary>
    /// The rectangles of the canvas's pixels that the frame drawn last drew again, over the one before; null where it
    /// was drawn whole. They hold until the next frame is drawn.
    /// </summary>
    public IReadOnlyList<SKRectI>? PartsDrawnLast { get; private set; }

    /// <summary>How many kept layers the parts of the frame drawn last were drawn over: none, one, or two.</summary>
    public int LayersUnderPartsLast { get; private set; }

    private float Draw(
        SKCanvas canvas,
        SKRect viewport,
        bool onlyChanges,
        bool forAmbientMotion,
        Func<SKSizeI, SKSurface?>? newLayer = null
    )
    {
        // Loops keep the poses drawn last only in a frame drawn for ambient motion alone, or drawn again in the frame
        // that drew it: any other frame shows every loop where it stands.
        if (!still.OnlyAmbientMotionSinceDrawn || (!forAmbientMotion && still.DrawnInFrame != Clock.Frame))
            ReleaseHeldPoses();
        still.EnsurePrepared(prepare);
        SpriteBitmaps.FitBudgetTo(viewport.Size);
        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.Scale(viewport.Width / Screen.Width, viewport.Height / Screen.Height);
        PixelsPerScreenUnit = viewport.Height / Screen.Height;
        var picture = NoteChanges(canvas);
        var parts = onlyChanges ? changedArea.Rectangles : null;
        var leadBefore = unchangedLeadBefore;
        if (onlyChanges)
            unchangedLeadBefore = changedArea.UnchangedLead;
        changedArea.Stretched.Clear();
        // Where nothing that shows has left its pixels, the canvas shows the new frame as it stands.
        var picturedOn = still.PreparedPicture;
        if (parts is not null)
        {
            var made = SpriteBitmaps.MadeByAll;
            var kept = UnchangedLayer(canvas, picture, newLayer, leadBefore);
            var under = layerPicture;
            LayersUnderPartsLast = kept > 0 ? 1 : 0;
            if (kept > 0 && UpperLayer(canvas, picture, newLayer!, kept) is var upper && upper > kept)
                (kept, under, LayersUnderPartsLast) = (upper, upperPicture, 2);
            changedArea.WidenFrom(kept, picture);
            DrawParts(canvas, parts, kept, under);
            // A new bitmap may differ from the one that drew the rest of the same thing, outside the parts.
            if (SpriteBitmaps.MadeByAll != made)
                (parts, picturedOn) = (null, 0);
        }
        if (parts is null)
        {
            var whole = DrawSpan.Whole with { Stretched = changedArea.Stretched };
            changedArea.Stretched.Clear();
            Board.Draw(canvas, whole);
            picturedOn = Combine(preparedBoard, Ui.Draw(canvas, whole));
        }
        canvas.RestoreToCount(saved);
        PartsDrawnLast = parts;
        if (parts is null)
            LayersUnderPartsLast = 0;
        still.Drawn(picturedOn, Clock.Frame);
        ChangedInPartsLast = changedArea.Rectangles is not null;
        changedArea.Commit();
        DrawCount++;
        return parts is null ? 1 : Share(parts, picture);
    }

    // Each part is drawn apart, with only the draws that may touch it, over the kept picture of those that stayed.
    private void DrawParts(SKCanvas canvas, List<SKRectI> parts, int kept, SKImage? under)
    {
        var screen = canvas.TotalMatrix;
        foreach (var part in parts)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(part);
            if (kept > 0)
                canvas.DrawImage(under, 0, 0, SKSamplingOptions.Default, copying);
            canvas.SetMatrix(screen);
            var span = new DrawSpan(kept, int.MaxValue, changedArea, part) { Stretched = changedArea.Stretched };
            Board.Draw(canvas, span);
            Ui.Draw(canvas, span.After(Board.Count));
            canvas.Restore();
        }
    }

    /// <summary>
    /// How many draws from the back of the frame the kept layer holds as they are now: the layer is kept while they
    /// stay so, and made anew for the draws that have stayed as they are for two frames, this one and the one before
    /// it, whether that was drawn whole or in parts: a thing that moves only in every other frame is not in it, and
    /// the layer is not made again each time that it moves. A layer in memory that held the frame drawn last grows
    /// to take in the draws over it that have stayed so since, and where some of its draws changed, it is drawn
    /// again only where they were and are: the lobby's islands, which move in few frames, stay in it, and the boxes'
    /// light turns over them without drawing them again.
    /// </summary>
    /// <param name="leadBefore">How many draws from the back the frame drawn before found unchanged.</param>
    private int UnchangedLayer(SKCanvas canvas, SKRectI picture, Func<SKSizeI, SKSurface?>? newLayer, int leadBefore)
    {
        var lead = changedArea.UnchangedLead;
        if (newLayer is null || lead == 0)
            return 0;
        var steady = Math.Min(lead, leadBefore);
        var kept =
            HoldsLayer(lead) ? layerLead
            : HeldLastFrame() ? MendLayer(canvas, picture)
            : 0;
        if (kept > 0 && steady > kept && layerPixels is not null)
            kept = GrowLayer(canvas, picture, steady);
        if (kept == 0 && steady > 0)
            kept = MakeLayer(canvas, picture, newLayer, steady);
        return kept;
    }

    /// <summary>
    /// How many draws from the back the second layer holds as they are now, over the first one's: it holds the draws up
    /// to the next one after the first layer's that changed, where that has been the same for two frames. Held from
    /// the frame drawn last, it is drawn again only where its draws changed, from the first layer's picture; a draw
    /// in it that changes in every frame is drawn there once, and the canvas copies it from the layer with the rest.
    /// </summary>
    /// <param name="lower">How many draws the first layer holds as they are now.</param>
    /// <returns>The draws that the second layer holds, or none.</returns>
    private int UpperLayer(SKCanvas canvas, SKRectI picture, Func<SKSizeI, SKSurface?> newLayer, int lower)
    {
        if (layerPixels is null)
            return 0;
        if (
            UpperLayerFits
            && upperLead > lower
            && upperLead <= changedArea.Count
            && changedArea.DrawnLeadLook(upperLead) == upperLook
            && SpriteBitmaps.MadeByAll == upperMadeAt
        )
            return MendUpperLayer(canvas, picture, lower);
        // Made only for a place that held for two frames, so that a screen whose changes wander makes none each frame.
        // A frame in which nothing changed after the first change leaves the aim as it was.
        if (changedArea.NextChangeAfter(changedArea.UnchangedLead) is not { } aim)
            return 0;
        var aimedBefore = upperAimedAt;
        upperAimedAt = aim;
        if (aim <= lower || aim != aimedBefore)
            return 0;
        return MakeUpperLayer(canvas, picture, newLayer, lower, aim);
    }

    private int MendUpperLayer(SKCanvas canvas, SKRectI picture, int lower)
    {
        if (changedArea.ChangesAmongFirst(upperLead, lower, picture) is not { } changes)
            return upperLead = 0;
        var layer = upperLayer!.Canvas;
        foreach (var part in changes)
            DrawUpper(layer, canvas.TotalMatrix, part, new DrawSpan(lower, upperLead, changedArea, part));
        return KeptUpper(upperLead);
    }

    private int MakeUpperLayer(
        SKCanvas canvas,
        SKRectI picture,
        Func<SKSizeI, SKSurface?> newLayer,
        int lower,
        int lead
    )
    {
        if (!UpperLayerFits)
        {
            DisposeUpperLayer();
            upperLayer = newLayer(layerSize);
            if (upperLayer?.PeekPixels() is not { } pixels)
            {
                DisposeUpperLayer();
                return 0;
            }
            (upperPixels, upperPicture) = (pixels, SKImage.FromPixels(pixels));
        }
        upperMadeAt = SpriteBitmaps.MadeByAll;
        DrawUpper(upperLayer!.Canvas, canvas.TotalMatrix, picture, new DrawSpan(lower, lead));
        return KeptUpper(lead);
    }

    // The first layer's picture copied, and the draws over it, within a rectangle of the second layer.
    private void DrawUpper(SKCanvas layer, SKMatrix screen, SKRectI part, DrawSpan span)
    {
        layer.Save();
        layer.ClipRect(part);
        layer.DrawImage(layerPicture, 0, 0, SKSamplingOptions.Default, copying);
        layer.SetMatrix(screen);
        span = span with { Stretched = changedArea.Stretched };
        Board.Draw(layer, span);
        Ui.Draw(layer, span.After(Board.Count));
        layer.Restore();
    }

    private int KeptUpper(int lead)
    {
        if (SpriteBitmaps.MadeByAll != upperMadeAt)
            return upperLead = 0;
        (upperLead, upperLook) = (lead, changedArea.LeadLook(lead));
        return lead;
    }

    // Whether the second layer is made, and of the first one's size.
    private bool UpperLayerFits =>
        upperLayer is not null
        && upperPixels is not null
        && upperPixels.Width == layerSize.Width
        && upperPixels.Height == layerSize.Height;

    private void DisposeUpperLayer()
    {
        upperPicture?.Dispose();
        upperPixels?.Dispose();
        upperLayer?.Dispose();
        (upperPicture, upperPixels, upperLayer, upperLead) = (null, null, null, 0);
    }

    // Whether the kept layer is in memory, drawn from its own pixels, and holds its draws as the frame drawn last drew
    // them.
    private bool HeldLastFrame() =>
        layerPixels is not null
        && layerLead > 0
        && changedArea.DrawnLeadLook(layerLead) == layerLook
        && SpriteBitmaps.MadeByAll == layerMadeAt;

    // The layer's draws that changed since the frame drawn last are drawn again on it, where they were and are.
    private int MendLayer(SKCanvas canvas, SKRectI picture)
    {
        if (changedArea.ChangesAmongFirst(layerLead, picture) is not { } changes)
            return 0;
        var layer = unchangedLayer!.Canvas;
        foreach (var part in changes)
        {
            layer.Save();
            layer.ClipRect(part);
            layer.Clear(SKColors.Transparent);
            layer.SetMatrix(canvas.TotalMatrix);
            var span = new DrawSpan(0, layerLead, changedArea, part) { Stretched = changedArea.Stretched };
            Board.Draw(layer, span);
            Ui.Draw(layer, span.After(Board.Count));
            layer.Restore();
        }
        return Kept(layerLead);
    }

    // The draws over the layer that have stayed as they are for two frames are drawn onto it, as they are.
    private int GrowLayer(SKCanvas canvas, SKRectI picture, int lead)
    {
        var layer = unchangedLayer!.Canvas;
        layer.Save();
        layer.ClipRect(SKRect.Create(picture.Left, picture.Top, picture.Width, picture.Height));
        layer.SetMatrix(canvas.TotalMatrix);
        var span = new DrawSpan(layerLead, lead) { Stretched = changedArea.Stretched };
        Board.Draw(layer, span);
        Ui.Draw(layer, span.After(Board.Count));
        layer.Restore();
        return Kept(lead);
    }

    // A bitmap made while the layer was drawn on may show what the rest of it holds otherwise: it is made anew then.
    private int Kept(int lead)
    {
        if (SpriteBitmaps.MadeByAll != layerMadeAt)
            return layerLead = 0;
        (layerLead, layerLook) = (lead, changedArea.LeadLook(lead));
        return lead;
    }

    // Whether the kept layer holds the first of its draws as the frame to come draws them, and no later one.
    private bool HoldsLayer(int lead) =>
        layerPicture is not null
        && layerLead > 0
        && layerLead <= lead
        && changedArea.LeadLook(layerLead) == layerLook
        && SpriteBitmaps.MadeByAll == layerMadeAt;

    // Draws the first so many draws of the frame to come onto the kept layer, which is made first where need be.
    private int MakeLayer(SKCanvas canvas, SKRectI picture, Func<SKSizeI, SKSurface?> newLayer, int lead)
    {
        var size = new SKSizeI(picture.Right, picture.Bottom);
        if (unchangedLayer is null || layerSize != size)
        {
            layerPicture?.Dispose();
            layerPicture = null;
            layerPixels?.Dispose();
            layerPixels = null;
            unchangedLayer?.Dispose();
            // The second layer, of the old size, is drawn over this one's picture: it goes with it.
            DisposeUpperLayer();
            (unchangedLayer, layerSize) = (newLayer(size), size);
            // A layer in memory is drawn from a picture over its own pixels, made once, which shows whatever they
            // hold when it is drawn; one on the graphics device from a picture taken each time it is drawn anew.
            if (unchangedLayer?.PeekPixels() is { } pixels)
                (layerPixels, layerPicture) = (pixels, SKImage.FromPixels(pixels));
        }
        if (unchangedLayer is null)
            return 0;
        if (layerPixels is null)
        {
            // Let go of the layer's picture before drawing on it, or the drawing would copy it first.
            layerPicture?.Dispose();
            layerPicture = null;
        }
        var layer = unchangedLayer.Canvas;
        layer.Save();
        layer.Clear(SKColors.Transparent);
        layer.ClipRect(SKRect.Create(picture.Left, picture.Top, picture.Width, picture.Height));
        layer.SetMatrix(canvas.TotalMatrix);
        var span = new DrawSpan(0, lead) { Stretched = changedArea.Stretched };
        Board.Draw(layer, span);
        Ui.Draw(layer, span.After(Board.Count));
        layer.Restore();
        // Drawn from a picture of the layer taken once: a surface drawn as it stands copies its pixels on each draw.
        if (layerPixels is null)
            layerPicture = unchangedLayer.Snapshot();
        (layerLead, layerLook, layerMadeAt) = (lead, changedArea.LeadLook(lead), SpriteBitmaps.MadeByAll);
        return lead;
    }

    internal override void MarkPictureChanged() => still.MarkChanged(AmbientMotionRate, AmbientMotionIsFaint);

    /// <summary>Quits: the quit hooks save, the destruction hooks run, and the store is flushed.</summary>
    public void Dispose()
    {
        if (CurrentOrNull != this)
            return;
        Graph.Broadcast(Hooks.Quit);
        Graph.DestroyEverything();
        Http.DropAll();
        Ui.Dispose();
        layerPicture?.Dispose();
        layerPixels?.Dispose();
        unchangedLayer?.Dispose();
        DisposeUpperLayer();
        copying.Dispose();
        Store.Dispose();
        EngineLog.ForgetUnheard();
        CurrentOrNull = null;
    }

    // The layouts are brought up to date first, and what that changes is in the picture.
    private ulong Prepare()
    {
        Ui.Layout.Flush();
        preparedBoard = Board.Prepare();
        return Combine(preparedBoard, Ui.Prepare());
    }

    // The device pixels of the viewport, and what the frame draws there, weighed against the frame drawn last.
    private SKRectI NoteChanges(SKCanvas canvas)
    {
        var picture = canvas.DeviceClipBounds;
        var setting = new PictureHash();
        setting.Add(CanvasMatrix.Of(canvas));
        setting.Add(new Rect(picture.Left, picture.Top, picture.Width, picture.Height));
        changedArea.Begin();
        covers.Clear();
        if (Board.Count > 0)
            Ui.Covers(covers, canvas);
        Board.Note(changedArea, canvas, ref setting, covers);
        Ui.Note(changedArea, canvas, ref setting);
        changedArea.Compare(picture, setting.Value);
        return picture;
    }

    private static float Share(List<SKRectI> parts, SKRectI picture)
    {
        var area = 0L;
        foreach (var part in parts)
            area += (long)part.Width * part.Height;
        return (float)area / Math.Max(1L, (long)picture.Width * picture.Height);
    }

    private static ulong Combine(ulong board, ulong ui) => board ^ BitOperations.RotateLeft(ui, 1);

    private void TakeEvents()
    {
        Pointer.BeginFrame();
        while (Platform.TryTakeEvent(out var happening))
        {
            switch (happening.Kind)
            {
                case PlatformEventKind.FocusGained or PlatformEventKind.FocusLost:
                    Graph.Broadcast(Hooks.Focus, happening.Kind == PlatformEventKind.FocusGained);
                    break;
                case PlatformEventKind.Paused or PlatformEventKind.Resumed:
                    Graph.Broadcast(Hooks.Pause, happening.Kind == PlatformEventKind.Paused);
                    break;
                case PlatformEventKind.Quit:
                    RequestQuit();
                    break;
                default:
                    Pointer.Apply(happening);
                    Ui.Take(happening);
                    break;
            }
        }
    }
}
