using System.Text.RegularExpressions;

namespace Varnholt.Tests;

/// <summary>
/// Starts the game in a fight on a small board of the test's own, in place of the player's next level.
/// </summary>
internal static partial class Arena
{
    public const int Level = 101600;

    /// <summary>The row of a picture's last line. The red line is on the row above it.</summary>
    public const int FirstRow = 8;

    public const int Gold = 10100;
    public const int Potion = 40100;
    public const int DropCount = 7;

    private const string HeroLetters = "WAPMBX";
    private const string EmptyRow = ". . . . .";
    private const int RowsBeyond = 14;
    private const int OpeningSteps = 2;

    /// <param name="picture">
    /// In the levels' legend, with the heroes where the opening steps leave them: Warrior, Archer, Pastor, Mage,
    /// Berserker, and X for the crossbow.
    /// </param>
    /// <param name="drop">The item that every slain monster leaves, if any.</param>
    public static BattleDriver Start(string picture, int drop = 0)
    {
        var save = Saves.At(
            Level,
            edit: user =>
            {
                user.SeatDb = [.. SeatsIn(picture, user)];
                user.CurrencyDb = new() { Diamond = 100 };
            }
        );
        var player = Playtester.Launch(save, tutorial: false);
        Draw(HeroLetter().Replace(picture, "."));
        MakeMonstersDrop(drop);
        var battle = BattleDriver.Enter(player, Level);
        battle.Start();
        return battle;
    }

    /// <summary>Sets a unit's health in the fight and on its bar.</summary>
    public static T WithHealth<T>(this T view, int health)
        where T : CombatBodyView
    {
        view.Entity!.ModifyHp(health - view.Entity.GetCurHp);
        view.Blood.CurValue = health;
        return view;
    }

    public static T Only<T>(this BattleDriver battle)
        where T : ActorView => Assert.Single(battle.Board.Actors.OfType<T>());

    public static (int X, int Y) Cell(this ActorView view) => (view.GridPosition.x, view.GridPosition.y);

    private static void MakeMonstersDrop(int item)
    {
        const int group = 1;
        DropTable.rows.Add(new(0, group, item, minCount: DropCount, maxCount: DropCount));
        int[] everyMonster = [.. HeroTable.dicRows.Keys];
        MonsterDropTable.rows.Insert(0, new(0, Level, group, everyMonster, rate: item > 0 ? 100 : 0));
    }

    private static IEnumerable<SeatDB> SeatsIn(string picture, UserDB.DBData user) =>
        from line in picture.Split('\n').Reverse().Index()
        from cell in line.Item.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index()
        where HeroLetter().IsMatch(cell.Item)
        select new SeatDB
        {
            HeroDbId = user.HeroDb.Single(hero => hero.TabId == Warrior + 100 * HeroLetters.IndexOf(cell.Item)).DbId,
            X = cell.Index,
            Y = FirstRow + line.Index - OpeningSteps,
        };

    private static void Draw(string picture)
    {
        string[] lines =
        [
            .. Enumerable.Repeat(EmptyRow, RowsBeyond),
            picture,
            .. Enumerable.Repeat(EmptyRow, FirstRow),
        ];
        var rows = (List<MapRow>)MapTable.Get(ChapterIndexTable.dicRows[Level].MapFile)!;
        rows.Clear();
        rows.AddRange(MapPicture.Read(string.Join('\n', lines)));
    }

    [GeneratedRegex($@"\b[{HeroLetters}]\b")]
    private static partial Regex HeroLetter();
}
