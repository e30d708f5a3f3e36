using Varnholt.Combat;

namespace Varnholt;

/// <summary>
/// The hints that units speak during a fight. Unlike steps they wait for nothing and ask for nothing.
/// </summary>
public sealed class GuideBubble
{
    /// <summary>Lifts a bubble's tail from a hero's face to the top of its cell.</summary>
    public const float UnitHeadroom = 48;

    public bool TriggerBubble(MapView mapView, GuideType type, int guid) =>
        TriggerBubble(mapView, type, mapView.Helper.GetActor<ActorView>(guid));

    public bool TriggerBubble(MapView mapView, GuideType type, ActorView? actor) =>
        actor is not null
        && !mapView.IsEndCombat
        && TriggerBubble(type, actor.ScreenPosition, actor.transform, LayerObjectType.Scene);

    /// <returns>Whether the prompt applies to this level, has showings left, and so was shown.</returns>
    public bool TriggerBubble(GuideType type, Vector2 screenPosition, Node? followTrans, LayerObjectType targetType)
    {
        GuideMod guide = GuideMod.Inst;
        if (guide.Closed || !GuideMod.Builder.IsDefPass(type, out GuideRow? row))
            return false;
        if (row.Count >= 0 && guide.GetCount(row.ID) >= row.Count)
            return false;

        // There is one bubble, and the story may be waiting for a click on it.
        if (PlotMod.Inst.Running)
            return false;

        BubbleData request = BubbleData.pool.Get();
        request.text = Lang.Get(row.Bubble);
        request.screenPosition = screenPosition;
        request.followTrans = followTrans;
        request.targetType = targetType;
        request.headroom = targetType == LayerObjectType.Scene ? UnitHeadroom : 0;
        request.onFinished = () => LogEvent.Guide(row.ID, row.Enum, isFinished: true);
        Bubble.Show(request);

        if (row.Count >= 1)
            guide.AddCount(row.ID);
        LogEvent.Guide(row.ID, row.Enum, isFinished: false);
        return true;
    }

    /// <summary>
    /// Has the weakest hero who is down to half health, and out of every pastor's reach, call for one.
    /// </summary>
    public void CureBubble(MapView mapView)
    {
        List<HeroView> pastors = mapView.Heros.FindAll(IsPastor);
        if (pastors.Count == 0)
            return;

        HeroView? weakest = mapView
            .Heros.Where(hero => !IsPastor(hero) && NeedsCare(hero) && !InPastorArea(mapView, pastors, hero))
            .MinBy(hero => hero.Blood.CurValue);
        TriggerBubble(mapView, GuideType.Cure, weakest);
    }

    public bool InPastorArea(MapView mapView, List<HeroView> pastors, HeroView hero) =>
        pastors.Exists(pastor => mapView.Helper.IsInSkillArea(pastor, hero));

    private static bool IsPastor(HeroView hero) => hero.Hero.Def.Profession == (int)eProfessionType.Pastor;

    private static bool NeedsCare(HeroView hero) => !hero.IsDead && hero.Blood.CurValue <= hero.Blood.MaxValue / 2;
}
