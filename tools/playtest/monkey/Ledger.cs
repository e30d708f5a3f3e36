namespace Varnholt.Playtest;

/// <summary>
/// A second set of books. It works out from the tables what each first clear, box, drop, upgrade, new roll and revive
/// is worth, and the player must own exactly that: so nothing is granted or charged twice, or not at all.
/// </summary>
internal sealed class Ledger
{
    private const int Gold = 10100;
    private const int Diamond = 20100;

    private readonly Tally tally;
    private readonly Dictionary<int, int> due = [];
    private readonly HashSet<int> clearedLevels = [];
    private readonly HashSet<int> openedBoxes = [];
    private readonly Dictionary<int, (int Level, List<int>? Offers)> heroes = [];
    private readonly Dictionary<int, int> lootTaken = [];
    private int revivesLeft;

    public Ledger(Tally tally)
    {
        // What the save has already achieved is booked once, and then replaced by what it owns.
        this.tally = [];
        BookEverything();
        this.tally = tally;
        due = new(HoldingsOf(User));
    }

    private static UserDB.DBData User => UserDB.Inst.DB;

    /// <summary>The count of each item that is not 0, gold and diamonds included.</summary>
    public static IEnumerable<KeyValuePair<int, int>> HoldingsOf(UserDB.DBData user) =>
        (user.ItemDb ?? [])
            .Select(item => KeyValuePair.Create(item.TabId, item.Count))
            .Append(new(Gold, user.CurrencyDb?.Gold ?? 0))
            .Append(new(Diamond, user.CurrencyDb?.Diamond ?? 0))
            .Where(held => held.Value != 0);

    /// <summary>The drop group of each box.</summary>
    public static IEnumerable<int> BoxesOpenedBy(UserDB.DBData user) =>
        from chapter in user.ChapterDb?.Chapters ?? []
        from box in ChapterTable.dicRows[chapter.ID].StarBoxs.Index()
        where chapter.BoxStatus[box.Index] > 0
        select box.Item;

    /// <summary>Books what has happened since the last audit, and tells what is wrong; null when nothing is.</summary>
    public string? Audit()
    {
        BookEverything();
        foreach (var item in ItemTable.rows)
        {
            var (owned, earned) = (ItemHelper.GetItemCount(item), due.GetValueOrDefault(AccountOf(item.ID)));
            if (owned < 0 || owned != earned)
                return $"The player owns {owned} of item {item.ID}, where the books say {earned}.";
        }
        return null;
    }

    // Gold and diamonds each have several rows, which differ only in their picture.
    private static int AccountOf(int item) =>
        ItemTable.dicRows[item].Type switch
        {
            ItemRow.GoldType => Gold,
            ItemRow.DiamondType => Diamond,
            _ => item,
        };

    private void BookEverything()
    {
        BookRewards();
        BookHeroes();
        BookLoot();
        BookRevive();
    }

    private void BookRewards()
    {
        foreach (var level in User.ChapterDb?.Levels ?? [])
        {
            if (level.StarCount > 0 && clearedLevels.Add(level.ID))
                BookReward(ChapterIndexTable.dicRows[level.ID].FirstDropGroup, Tally.FirstClears);
        }
        foreach (var box in BoxesOpenedBy(User))
        {
            if (openedBoxes.Add(box))
                BookReward(box, Tally.Boxes);
        }
    }

    private void BookReward(int dropGroup, string reason)
    {
        tally.Note(reason);
        foreach (var row in DropTable.rows.Where(row => row.DropId == dropGroup))
            Book(row.ItemId, row.MinCount);
    }

    private void BookHeroes()
    {
        foreach (var hero in User.HeroDb)
        {
            var (level, offers) = heroes.GetValueOrDefault(hero.DbId, (hero.Level, null));
            heroes[hero.DbId] = (hero.Level, hero.ForChoiceSkills);
            if (level == hero.Level && offers is [_, ..] && offers != hero.ForChoiceSkills)
            {
                tally.Note(Tally.Rerolls);
                Book(Diamond, -ScriptableData.SkillRefreshConfig.CostCount);
            }
            for (; level < hero.Level; level++)
            {
                tally.Note(Tally.Upgrades);
                var price = HeroLevelUpTable.Get(hero.TabId, level)!;
                foreach (var (item, count) in price.CostItems.Zip(price.CostCount))
                    Book(item, -count);
            }
        }
    }

    /// <summary>Whatever was laid on the board in this fight and lies there no longer has been taken.</summary>
    private void BookLoot()
    {
        var loot = CombatMod.Inst.Drop;
        if (loot.Statistics.Count == 0)
            lootTaken.Clear();
        foreach (var (item, laid) in loot.Statistics)
        {
            var taken = laid - loot.DropItems.Sum(drop => drop.tabId == item ? drop.count : 0);
            var lately = taken - lootTaken.GetValueOrDefault(item);
            lootTaken[item] = taken;
            if (lately == 0)
                continue;

            tally.Note(Tally.Loot);
            if (ItemTable.dicRows[item].Type != ItemRow.BattleType)
                Book(item, lately);
        }
    }

    private void BookRevive()
    {
        var before = revivesLeft;
        revivesLeft = Game.Singleton.MapView?.CurReviveCount ?? 0;
        if (Game.Singleton.MapView is null || revivesLeft >= before)
            return;

        tally.Note(Tally.Revives);
        var prices = InitGameHelper
            .GetIntArr(InitGameType.ReviveItems)
            .Zip(InitGameHelper.GetIntArr(InitGameType.ReviveCosts));
        var (item, count) = prices.FirstOrDefault(
            price => due.GetValueOrDefault(AccountOf(price.First)) >= price.Second,
            prices.Last()
        );
        Book(item, -count);
    }

    private void Book(int item, int count) => due[AccountOf(item)] = due.GetValueOrDefault(AccountOf(item)) + count;
}
