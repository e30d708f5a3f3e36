/*
 * Turns rows of GuideTable into step objects bound to the controls they need. Callers pass in a
 * button, bar or map; the builder checks that the row fits the level and that GuideMod allows it,
 * then calls Init on a new step. Steps for window buttons and toggles are also executed at once,
 * and on finishing ask the trigger for the next one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Varnholt;

/// <summary>
/// Creates the steps that apply to the level being played. A window step runs at once; the others wait.
/// </summary>
public sealed class GuideBuilder
{
    /// <summary>Whether the step exists and applies to the level being played.</summary>
    public bool IsDefPass(int id, [NotNullWhen(true)] out GuideRow? row)
    {
        // The row is set even when the level is out of range, so only the result tells whether the
        // step applies. Both bounds count: with LevelMin 2 and LevelMax 4, levels 2, 3 and 4 pass.
        row = GuideTable.Get(id);
        int level = ChapterData.Inst.PlayLevel;
        return row is not null && row.LevelMin <= level && level <= row.LevelMax;
    }

    /// <inheritdoc cref="IsDefPass(int, out GuideRow?)"/>
    public bool IsDefPass(GuideType type, [NotNullWhen(true)] out GuideRow? row) => IsDefPass((int)type, out row);

    /// <summary>
    /// GuideMod is asked only once the row is known to exist and to fit the level.
    /// </summary>
    public bool CanBuild(int id, [NotNullWhen(true)] out GuideRow? row) =>
        IsDefPass(id, out row) && GuideMod.Inst.Can(row);

    /// <summary>The very first battle has no start button, and starts by itself.</summary>
    public void AutoStart(Button start)
    {
        GuideRow? row = Buildable(GuideType.AutoStart);
        // Set in both cases, so a button hidden for the automatic start comes back when the step
        // no longer applies.
        start.Node.SetActive(row is null);
        if (row is not null)
            new GuideAutoClick().Init(row, start);
    }

    public void CreateHero(UISelectHeroComp deployBar)
    {
        // The types are checked lazily, each one just before its step is made, so the Init of one
        // step runs before the next type is tested.
        foreach (
            GuideRow row in AllBuildable(
                GuideType.CreateHero10004,
                GuideType.CreateHero10005,
                GuideType.CreateHero10003,
                GuideType.CreateHero10006
            )
        )
            new GuideCreateHero().Init(row, deployBar);
    }

    public void StartBattleClick(Button start)
    {
        if (Buildable(GuideType.ClickStartBattle) is { } row)
            new GuideButtonClick().Init(row, start);
    }

    public void ForwardClick(MapView mapView, Button forward)
    {
        if (Buildable(GuideType.ClickForward) is { } row)
            new SceneButtonClick().Init(mapView, row, forward);
    }

    public void StandClick(MapView mapView, Button stand)
    {
        if (Buildable(GuideType.ClickStand) is { } row)
            new StandButtonClick().Init(mapView, row, stand);
    }

    public void DragHero(MapView mapView)
    {
        foreach (GuideRow row in AllBuildable(GuideType.DragWarrior, GuideType.DragBerserker))
            new GuideHeroDrag().Init(row, mapView);
    }

    /// <summary>
    /// Does not test the row, unlike the methods above: the caller has to have chosen one that can
    /// be built. Without a button no step runs, and so none follows from here.
    /// </summary>
    public void CreateButtonClick(GuideRow row, Button? button)
    {
        if (button is null)
            return;

        var step = new GuideButtonClick();
        step.Init(row, button);
        RunWindowStep(step);
    }

    public void CreateToggleClick(GuideRow row, Toggle? toggle)
    {
        if (toggle is null)
            return;

        var step = new GuideToggleClick();
        step.Init(row, toggle);
        RunWindowStep(step);
    }

    private static void RunWindowStep(GuideClick step)
    {
        // The callback has to be in place before Execute starts the step, or its end could go
        // unnoticed. It passes on the finished row's CreateTime, from which the trigger looks for
        // the next window step.
        step.SetOnFinished(row => GuideMod.Trigger.CreateUIGuide(row.CreateTime));
        GuideMod.Inst.Execute(step.Id);
    }

    private GuideRow? Buildable(GuideType type) => CanBuild((int)type, out GuideRow? row) ? row : null;

    /// <summary>
    /// Types that cannot be built come out as null and are dropped by OfType; the rest keep the
    /// order of the arguments.
    /// </summary>
    private IEnumerable<GuideRow> AllBuildable(params GuideType[] types) => types.Select(Buildable).OfType<GuideRow>();
}
