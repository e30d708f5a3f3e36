/*
 * Turns events of the fight into pooled records for the command stream. Records enter it through
 * AddCmd, through AddCmdToFirst for the start of a round, or through AddToFrame for a cast. A
 * squad's move spans several calls that share one field: OnMoveDirStart, RoundOnMove for each
 * step, then OnMoveDirEnd. The static methods only build a record, which the caller must put into
 * another record or emit.
 */
namespace Varnholt.Combat;

// The emitters: each takes a record from the pool, fills it and, unless it returns it, adds it to the stream.
public sealed partial class CombatCmdHubMod
{
    /// <summary>
    /// Not null only between OnMoveDirStart and OnMoveDirEnd. The record stays out of the stream
    /// until then, so consumers get the steps as one command.
    /// </summary>
    private CombatCmdAllMoveDir? mCmdMoveAllMoveDir;

    public static CombatCmdPoint CreatePoint(int x, int y)
    {
        var point = CombatCmd.Take<CombatCmdPoint>();
        point.Set(x, y);
        return point;
    }

    /// <summary>
    /// Returned without being added, because the cast goes on filling it; OnSpellRelease is what
    /// puts it into the stream.
    /// </summary>
    public static CombatCmdSpellRelease MakeSpellRelease(
        int guid,
        int skillId,
        int isTrigger,
        eCombatEntityType entityType
    )
    {
        var cmd = CombatCmd.Take<CombatCmdSpellRelease>();
        (cmd.Creator, cmd.CreatorEntityType, cmd.SpellId, cmd.IsTrigger) = (guid, entityType, skillId, isTrigger);
        return cmd;
    }

    public static CombatCmdSpellBlock MakeSpellBlock(CombatEntity? blocker, float x, float y)
    {
        // Without a blocker the record carries 0 in place of a guid.
        var block = CombatCmd.Take<CombatCmdSpellBlock>();
        (block.Blocker, block.BlockX, block.BlockY) = (blocker?.Guid ?? 0, x, y);
        return block;
    }

    public void OnMapCreateSuccess(Map map)
    {
        var cmd = CombatCmd.Take<CombatCmdMapCreateSuccess>();
        (cmd.MapName, cmd.Width, cmd.Height) = (map.Name, map.Width, map.Height);
        AddCmd(cmd);
    }

    public void OnMapInitSuccess(Map map)
    {
        var cmd = CombatCmd.Take<CombatCmdMapInitSuccess>();
        cmd.MapName = map.Name;
        AddCmd(cmd);
    }

    public void OnAddMapInitBody(CombatCmdBody body) => OnAddMapHeroBody(body, isDynamic: false);

    public void OnAddMapHeroBody(CombatCmdBody body, bool isDynamic)
    {
        var cmd = CombatCmd.Take<CombatCmdAddBody>();
        // Added to the list rather than replacing it, since a record keeps its lists between uses.
        // Each call sends one body in a command of its own.
        cmd.BodyList.Add(body);
        cmd.IsDynamic = isDynamic;
        AddCmd(cmd);
    }

    public void OnMapReadLineUpdate(int newLineIndex)
    {
        var cmd = CombatCmd.Take<CombatCmdMapRedLineMove>();
        cmd.MoveNewLineIndex = newLineIndex;
        AddCmd(cmd);
    }

    /// <summary>Opens the record that collects the steps of the squad until <see cref="OnMoveDirEnd"/>.</summary>
    public void OnMoveDirStart(eMoveDirection dir) => mCmdMoveAllMoveDir = CombatCmd.Take<CombatCmdAllMoveDir>();

    public void RoundOnMove(int guid, int fromx, int fromy, int tox, int toy)
    {
        // A step taken outside a squad's move is left out of the stream here, without an error.
        if (mCmdMoveAllMoveDir is null)
            return;

        var move = CombatCmd.Take<CombatCmdMove>();
        move.Set(guid, fromx, fromy, tox, toy);
        mCmdMoveAllMoveDir.MoveInfos.Add(move);
    }

    public void OnMoveDirEnd(eMoveDirection dir)
    {
        // A move in which nobody took a step is still added, with no steps in it.
        if (mCmdMoveAllMoveDir is not null)
            AddCmd(mCmdMoveAllMoveDir);
        // Cleared so that a later step cannot be written into a record that has already been
        // handed over.
        mCmdMoveAllMoveDir = null;
    }

    public void OnWaitRound(List<int> guids)
    {
        var cmd = CombatCmd.Take<CombatCmdWaitRound>();
        cmd.SetGuids(guids);
        AddCmd(cmd);
    }

    public void OnSearchWay(int guid, bool canAttackAfterSearchWay, List<Point> points)
    {
        var cmd = CombatCmd.Take<CombatCmdWaySearch>();
        (cmd.Guid, cmd.CanAttackAfterSearchWay) = (guid, canAttackAfterSearchWay);
        // Each point becomes a pooled sub-record owned by the command, in the order of the way; an
        // empty list still sends the command.
        foreach (var point in points)
            cmd.WayPoint.Add(CreatePoint(point.x, point.y));
        AddCmd(cmd);
    }

    /// <summary>A cast's record is filled after it is added, so it is never delivered at once.</summary>
    public void OnSpellRelease(CombatCmdSpellRelease cmd) => AddToFrame(cmd);

    public void OnActionPointEffect(CombatCmdActionPointEffect cmd) => AddCmd(cmd);

    /// <summary>
    /// Wraps the effect in a command, which owns it from here on, so the caller must not add it to
    /// another record. The target is kept as a guid, not as a reference.
    /// </summary>
    public void OnActionPointEffect(ActionPointType point, CombatEntity target, CombatCmdSpellEffect effect)
    {
        var cmd = CombatCmd.Take<CombatCmdActionPointEffect>();
        (cmd.ActionPoint, cmd.Target, cmd.Effect) = (point, target.Guid, effect);
        OnActionPointEffect(cmd);
    }

    public void OnTurnRoundStart(int round, eTurnRoundStartReason reason)
    {
        // Has to run before the record is added, so that the record falls under the round being
        // started.
        Start();
        var cmd = CombatCmd.Take<CombatCmdTurnRoundStart>();
        (cmd.RoundId, cmd.StartReason) = (round, reason);
        // Goes to the front so that consumers learn of the new round before records already
        // waiting: a frame of A, B becomes start, A, B.
        AddCmdToFirst(cmd);
    }

    public void OnCampRoundStart(eCamps camp)
    {
        var cmd = CombatCmd.Take<CombatCmdCampRoundStart>();
        cmd.Camp = camp;
        AddCmd(cmd);
    }

    public void OnCampRoundEnd(eCamps camp)
    {
        var cmd = CombatCmd.Take<CombatCmdCampRoundEnd>();
        cmd.Camp = camp;
        AddCmd(cmd);
    }

    /// <summary>
    /// Joins at the end, unlike the start of a round, so it follows what the round has already
    /// recorded.
    /// </summary>
    public void OnTurnRoundEnd(int round)
    {
        var cmd = CombatCmd.Take<CombatCmdTurnRoundEnd>();
        cmd.RoundId = round;
        AddCmd(cmd);
    }

    public void OnMonsterSign(int index, int x, int y, int monsterId, int signType, bool isDel)
    {
        // Setting and removing a sign share this record, so a reader must look at IsDel first.
        var cmd = CombatCmd.Take<CombatCmdMonsterSign>();
        (cmd.Index, cmd.X, cmd.Y, cmd.MonsterId, cmd.SignType, cmd.IsDel) = (index, x, y, monsterId, signType, isDel);
        AddCmd(cmd);
    }

    public void OnBallance(bool bVictory, int star, int maxDistance)
    {
        // The result travels as a number, 1 for a victory and 0 for a defeat.
        var cmd = CombatCmd.Take<CombatCmdBallance>();
        (cmd.IsVictory, cmd.Star, cmd.MaxDistance) = (bVictory ? 1 : 0, star, maxDistance);
        AddCmd(cmd);
    }

    public void OnTurnEmpty(int guid)
    {
        var cmd = CombatCmd.Take<CombatCmdTurnEmpty>();
        cmd.Guid = guid;
        AddCmd(cmd);
    }
}
