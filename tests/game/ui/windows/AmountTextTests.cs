/*
 * Puts one amount into the places that display it and compares the texts. The test first sets
 * balances, stock and the revive price to that amount; ShownAmounts then opens each screen or
 * widget in turn and collects its label text under a readable name. Comparing whole dictionaries
 * means a failure names the place that differs. Data has to be set before ShownAmounts runs, since
 * the screens read it as they open.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>How each screen writes an amount: the lobby's bar groups the digits by three, every other place does not.</summary>
public class AmountTextTests
{
    private const int Material = 30110;
    private const int Gold = 10100;
    private const int Warrior = 100100;

    /// <summary>
    /// 999 and 1000 stand on either side of the first group break.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1000", "1 000")]
    [InlineData(123456, "123456", "123 456")]
    public void Only_the_lobby_bar_groups_the_digits_of_an_amount(int amount, string plain, string grouped) =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            DataMod.Inst.Init();
            // Adds the difference, which may be negative, so the balance ends at the amount
            // whatever it was: from 200 to 0 it adds -200.
            CurrencyData.Inst.AddGold(amount - CurrencyData.Inst.Gold);
            CurrencyData.Inst.AddDiamond(amount - CurrencyData.Inst.Diamond);
            ItemData.Inst.AddItem(Material, amount);
            // The revive window is expected to show the second number, not the 1.
            InitGameTable.Get(InitGameType.ReviveCosts)!.IntArrValue = [1, amount];

            var expected = new Dictionary<string, string>
            {
                ["bar's gold"] = grouped,
                ["bar's diamonds"] = grouped,
                ["battle's gold"] = plain,
                ["damage"] = "-" + plain,
                ["count"] = plain,
                ["price of gold"] = plain,
                ["owned / needed material"] = $"{plain}/{plain}",
                ["material in the sources window"] = plain,
                ["statistics card"] = plain,
                ["revive price"] = plain,
            };
            Assert.Equal(expected, ShownAmounts(amount));
        });

    private static Dictionary<string, string> ShownAmounts(int amount)
    {
        var shown = new Dictionary<string, string>();

        CurrencyWindow.FullShow();
        var bar = UIManager.GetWindow<CurrencyWindow>(UIType.CurrencyWindow)!;
        shown["bar's gold"] = Text(bar.transform, "Top/Gold/Text");
        shown["bar's diamonds"] = Text(bar.transform, "Top/Gem/Text");

        var battle = RPrefab.Instantiate(UIType.CombatWindow, UIManager.WindowRoot)!;
        WObject.Create<UICombatTopComp>(battle.Require("Top"))!.Show(null!);
        shown["battle's gold"] = Text(battle, "Top/Gold/Text");
        var numbers = WObject.Create<UICombatTextComp>(battle.Require("CombatText"))!;
        numbers.Show();
        // The number appears in answer to this event, so it is sent while the component is shown,
        // and its label is read before Hide.
        EventHandler.Execute(GameEvents.ShowCombatText, CombatTextType.Damage, new Vector2(500, 900), amount, "");
        shown["damage"] = Text(battle, "CombatText/CombatDamageText/Text");
        numbers.Hide();

        shown["count"] = Icon(Gold, amount, showOwn: false);
        // With ShowOwn set, gold still shows only the price, while a material shows the owned
        // amount before the needed one.
        shown["price of gold"] = Icon(Gold, amount, showOwn: true);
        shown["owned / needed material"] = Icon(Material, amount, showOwn: true);

        var sources = UIManager.ShowWindow<ItemAccessWindow>(UIType.ItemAccessWindow, ItemTable.dicRows[Material])!;
        shown["material in the sources window"] = Text(sources.transform, "Animation/Image/txtCount");

        var results = RPrefab.Instantiate(UIType.CombatWinWindow, UIManager.WindowRoot)!;
        WObject.Create<CombatStatisticsItem>(results.Require("statistics/Role1"))!.SetContent(Warrior, amount);
        shown["statistics card"] = Text(results, "statistics/Role1/bestbg/best");

        // The callback is required by the parameter but not reached, as the window is only read.
        var revive = UIManager.ShowWindow<ReviveWindow>(
            UIType.ReviveWindow,
            new ReviveWindow.ShowParam { headIcon = HeroTable.dicRows[Warrior].HeadIcon, onSucc = () => false }
        )!;
        shown["revive price"] = Text(revive.transform, "Animation/Confirm/text");
        return shown;
    }

    private static string Icon(int item, int count, bool showOwn)
    {
        var icon = WObject.Create<ItemIcon>(UIType.HeroInfoItemIcon, UIManager.WindowRoot)!;
        // Set before SetContent, which writes the text that is read next.
        icon.ShowOwn = showOwn;
        icon.SetContent(item, count);
        return Text(icon.transform, "Text");
    }

    /// <summary>
    /// Require is used for both node and label, so a renamed path shows up here and not as an empty
    /// text.
    /// </summary>
    private static string Text(Node root, string path) => root.Require(path).Require<Label>().Text;
}
