namespace Varnholt;

/// <summary>The hints that units speak during a fight. Unlike steps they wait for nothing and ask for nothing.</summary>
public sealed class GuideBubble
{
    /// <returns>Whether the prompt applies to this level, has showings left, and so was shown.</returns>
    public bool TriggerBubble(GuideType type, Vector2 screenPosition, Node? followTrans, LayerObjectType targetType)
    {
        GuideMod guide = GuideMod.Inst;
        if (guide.Closed || !GuideMod.Builder.IsDefPass(type, out GuideRow? row))
            return false;
        if (row.Count >= 0 && guide.GetCount(row.ID) >= row.Count)
            return false;

        BubbleData request = BubbleData.pool.Get();
        request.text = Lang.Get(row.Bubble);
        request.screenPosition = screenPosition;
        request.followTrans = followTrans;
        request.targetType = targetType;
        request.onFinished = () => LogEvent.Guide(row.ID, row.Enum, isFinished: true);
        Bubble.Show(request);

        if (row.Count >= 1)
            guide.AddCount(row.ID);
        LogEvent.Guide(row.ID, row.Enum, isFinished: false);
        return true;
    }
}
