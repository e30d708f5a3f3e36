namespace Varnholt;

/// <summary>Where the heroes stand at the start of a fight.</summary>
public sealed class SeatData : DataBase<SeatData>
{
    public override void Init()
    {
        if (GetSeat() is { Count: > 0 })
            return;

        int[] firstSeat = InitGameHelper.GetIntArr(InitGameType.SeatInitPos);
        foreach (var (offset, tabId) in InitGameHelper.GetIntArr(InitGameType.Seat).Index())
        {
            if (HeroData.Inst.GetHeroByTableId(tabId) is { } hero)
                Add(hero.DbId, firstSeat[0] + offset, firstSeat[1], autoSave: true);
        }
    }

    /// <summary>The record's own list, from which the board removes the heroes that were left out.</summary>
    public List<SeatDB>? GetSeat() => UserDB.Inst.DB.SeatDb;

    /// <summary>Sets a hero's seat, and says whether that changed anything.</summary>
    public bool Add(int heroDbId, int x, int y, bool autoSave = true)
    {
        List<SeatDB> seats = UserDB.Inst.DB.SeatDb ??= [];
        SeatDB? seat = seats.Find(taken => taken.HeroDbId == heroDbId);
        if (seat is null)
            seats.Add(seat = new SeatDB { HeroDbId = heroDbId });
        else if (seat.X == x && seat.Y == y)
            return false;

        (seat.X, seat.Y) = (x, y);
        if (autoSave)
            UserDB.Inst.Save();
        return true;
    }
}
