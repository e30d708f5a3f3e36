using System.Globalization;

namespace Varnholt;

/// <summary>The player's gold and diamonds.</summary>
public sealed class CurrencyData : DataBase<CurrencyData>
{
    private static readonly NumberFormatInfo SpacedGroups = new() { NumberGroupSeparator = " " };

    public int Gold => DB.Gold;
    public int Diamond => DB.Diamond;
    public string GoldFormat => Format(Gold);
    public string DiamondFormat => Format(Diamond);

    private static CurrencyDB DB => UserDB.Inst.DB.CurrencyDb ??= FirstRecord();

    public override void Init() => UserDB.Inst.DB.CurrencyDb ??= FirstRecord();

    /// <summary>An amount as the lobby's currency bar shows it: "1 234 567".</summary>
    public static string Format(long value) => value.ToString("N0", SpacedGroups);

    /// <summary>Adds gold, or takes it for a negative count, and gives the new total.</summary>
    public int AddGold(int count)
    {
        DB.Gold = Amount.Add(Gold, count, nameof(AddGold));
        UserDB.Inst.Save();
        Facade.Currency.RaiseGoldChanged(Gold);
        return Gold;
    }

    /// <summary>Adds diamonds, or takes them for a negative count, and gives the new total.</summary>
    public int AddDiamond(int count)
    {
        DB.Diamond = Amount.Add(Diamond, count, nameof(AddDiamond));
        UserDB.Inst.Save();
        Facade.Currency.RaiseDiamondChanged(Diamond);
        return Diamond;
    }

    private static CurrencyDB FirstRecord() =>
        new()
        {
            Gold = InitGameHelper.GetInt(InitGameType.Gold),
            Diamond = InitGameHelper.GetInt(InitGameType.Diamond),
        };
}
