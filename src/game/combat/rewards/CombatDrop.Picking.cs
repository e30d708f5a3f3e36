namespace Varnholt.Combat;

// The ways a drop leaves the board. Drops are pooled, so whatever acts later holds a drop's guid, never the drop.
public sealed partial class CombatDrop
{
    private const int HealingPropType = 1;

    // Drops are collected this far ahead of the row that scrolls away, while the player can still see them go.
    private const int RowsAboveReported = 2;

    /// <summary>Something for the bag lies on the board.</summary>
    public bool HasDropItem() => mDropItems.Exists(drop => !drop.IsPotion);

    /// <summary>Picks everything up for the player, newest first.</summary>
    public void AutoPick()
    {
        while (mDropItems is [.., var newest])
            AutoPick(newest, NoHero);
    }

    /// <summary>Takes a drop that the player has used, without announcing it.</summary>
    public void Pick(int guid)
    {
        if (FindDrop(guid) is { } drop)
            OnPickEntity(drop);
    }

    private static bool CheckHeroPick(HeroBody hero, DropItemEntity drop)
    {
        var wouldBeWasted = drop.IsPotion && ItemTable.Get(drop.tabId)?.PropType == HealingPropType && hero.IsFullBlood;
        if (wouldBeWasted)
            Pop.Tip(LangType.tip_hero_hp_full);
        return !wouldBeWasted;
    }

    private void OnSquadStep(int heroGuid, int x, int y)
    {
        if (FindDropAt(x, y) is { } drop)
            PickOnArrival(heroGuid, drop.guid);
    }

    // The hero is seen to reach the cell only when its step has been played.
    private void PickOnArrival(int heroGuid, int dropGuid) =>
        Tweens.Delay(
            ScriptableData.GameSetting.CombatPlayer.MoveOneTileTime,
            () => PickByHero(heroGuid, FindDrop(dropGuid))
        );

    private void OnReposition(int unitGuid, int x, int y) => PickByHero(unitGuid, FindDropAt(x, y));

    private void OnRowLeftScreen(int row)
    {
        foreach (var drop in mDropItems.FindAll(drop => drop.y == row + RowsAboveReported))
            AutoPick(drop, NoHero);
    }

    private void PickByHero(int heroGuid, DropItemEntity? drop)
    {
        if (drop is not null && mContext?.GetHero(heroGuid) is { IsAlive: true } hero && CheckHeroPick(hero, drop))
            AutoPick(drop, heroGuid);
    }

    private void AutoPick(DropItemEntity drop, int heroGuid)
    {
        // A listener may take the drop itself.
        var dropGuid = drop.guid;
        EventHandler.Execute(GameEvents.AutoPickItem, dropGuid, heroGuid);
        Pick(dropGuid);
    }

    private void OnPickEntity(DropItemEntity drop)
    {
        if (!drop.IsPotion)
            ItemHelper.AddItem(drop.tabId, drop.count);

        mDropItems.Remove(drop);
        foreach (var laidByOneMonster in mMonsterDropRows.Values)
            laidByOneMonster.Remove(drop);
        DropItemEntity.Pool.Release(drop);
    }

    private DropItemEntity? FindDrop(int guid) => mDropItems.Find(drop => drop.guid == guid);
}
