/*
 * Checks the shared toast, dialog box, red dot badge and font change through what a player would
 * see or click. The UI tests build a UiRig inside Fresh.Run, drive the stage in seconds and then
 * read labels, node heights and hit tests. Toast and DialogBox are singletons that take one
 * request after another, so the order and timing of the calls are what those tests are about. The
 * label test needs no stage and works on a bare Label.
 */
using SharedLibary;

namespace Varnholt.Tests;

/// <summary>Toasts, dialogs and the other pieces that all screens share.</summary>
public class CommonWindowTests
{
    [Fact]
    public void A_second_toast_replaces_the_first_and_stays_its_full_time_without_taking_hits() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var body = (UiNode)Toast.Singleton.transform.Require("mPrefab");
            var label = body.Require("text").Require<Label>();

            Pop.Tip(LangType.static_revive_times, 2);
            Assert.Equal("本局剩余2次复活机会", label.Text);
            var oneLine = body.Height;
            ui.Stage.StepFor(1);

            // The second toast comes one second after the first. It must still stand at two
            // seconds, when a timer left from the first could have hidden it, and be gone at
            // three.
            Toast.ShowWith("tip", 5, "a");
            ui.Stage.StepFor(1);
            // This key comes out as a listing of the key and its values.
            Assert.Equal("key = tip,values[0] = 5,values[1] = a,", label.Text);
            Assert.True(body.Active);
            Assert.Null(EventSystem.HitTest(body.WorldRect.Center));

            ui.Stage.StepFor(1);
            Assert.False(body.Active);

            Toast.Show("一\n二\n三");
            // The height is 55 per line plus 40 around the text: 95 for one line, 205 for three.
            Assert.Equal((55 + 40, 3 * 55 + 40), (oneLine, body.Height));
        });

    [Fact]
    public void Dialogs_take_turns_and_each_reports_how_it_was_closed() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            var box = DialogBox.Singleton;
            List<string> answers = [];
            void Note(DialogButtonType button, object?[]? values) => answers.Add($"{values![0]}: {button}");
            box.Opend(
                new()
                {
                    Type = 3,
                    Values = ["first"],
                    Callback = Note,
                }
            );
            // The callback throws on purpose: the third dialog must still get its turn, and the
            // exception must end up as a single logged error.
            box.Opend(new() { Type = 4, Callback = (_, _) => throw new InvalidOperationException("careless") });
            box.Opend(
                new()
                {
                    Type = 1,
                    ClickToBack = 1,
                    Values = ["third"],
                    Callback = Note,
                }
            );

            ui.Settle();
            Assert.False(box.FindObject("Animation/Top/btnClose")!.Active);
            // The first dialog does not set ClickToBack, so a click beside it must leave it open
            // for the Cancel that follows.
            ui.Stage.Click(UiRig.Corner);
            ui.Click(box, "Animation/Layout/Cancel");
            ui.Stage.StepFor(0.6);
            ui.Click(box, "Animation/Top/btnClose");
            ui.Stage.StepFor(0.6);
            // The third dialog sets ClickToBack, and a click beside it is reported as Close.
            ui.Stage.Click(UiRig.Corner);
            ui.Settle();

            Assert.Equal(["first: Cancel", "third: Close"], answers);
            // Two buttons were pressed, hence two sounds; the clicks beside the dialogs add none.
            Assert.Equal(["common_click", "common_click"], ui.ClipsLoaded);
            Assert.Contains("careless", Assert.Single(ui.TakeErrors()));
            Assert.False(box.activeInHierarchy);
        });

    [Fact]
    public void A_badge_shows_its_count_and_is_reused_after_it_has_gone() =>
        Fresh.Run(() =>
        {
            using var ui = new UiRig();
            RedDotMod.Inst.Init();
            var holder = new UiNode("dot", UIManager.WindowRoot);
            WObject.Create<RedDotObject>(holder)!.Init(RedDotType.Count, "Hero");

            RedDotMod.Inst.Set("Hero:A", 1);
            // The last argument is an owner and not an amount: two owners below "Hero" give 2,
            // where adding the numbers would give 3.
            RedDotMod.Inst.Set("Hero:B", 2);
            var badge = Assert.Single(holder.Children);
            Assert.Equal("2", badge.GetInChildren<Label>()!.Text);

            RedDotMod.Inst.UnSet("Hero:A", 1);
            RedDotMod.Inst.UnSet("Hero:B", 2);
            Assert.Empty(holder.Children);

            RedDotMod.Inst.Set("Hero:A", 1);
            // The same node must return, which shows that the badge taken off the holder was kept
            // and not rebuilt.
            Assert.Same(badge, Assert.Single(holder.Children));
        });

    /// <summary>
    /// The old material's name picks the new one, and underlay wins when the name holds both words.
    /// </summary>
    [Theory]
    [InlineData("soft_outline", "text_outline")]
    [InlineData("outline_and_underlay", "text_underlay")]
    [InlineData("shiny", "")]
    public void A_label_keeps_its_kind_of_material_when_it_takes_the_language_font(string before, string after)
    {
        var label = new Label { Material = new Material { Name = before } };

        Lang.ChangeFont(label);

        Assert.Equal(after, label.Material.Name);
        Assert.Same(LanguageMod.Singleton.GetFont(Language.ChineseSimplified)!.font, label.Font);
        Assert.NotNull(LanguageMod.Singleton.GetFont(Language.English)?.outlineMat);
    }
}
