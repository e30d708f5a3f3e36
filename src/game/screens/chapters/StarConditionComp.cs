namespace Varnholt;

/// <summary>The three conditions of a level's stars; after a battle, with the stars that it earned.</summary>
public sealed class StarConditionComp : WObject
{
    private const int MostConditions = 3;

    private Label[] mTexts = [];
    private Node[]? mStars;

    public void Show(int[] ids, bool showComplete)
    {
        foreach (var (label, id) in mTexts.Zip(ids))
            label.Text = Describe(StarConditionTable.dicRows[id]);
        if (showComplete)
            ShowEarnedStars(ids.Length);
    }

    protected override void InitUI() => mTexts = BindRows(row => Bind<Label>($"{row}/Text"));

    private static T[] BindRows<T>(Func<string, T> bind) =>
        [.. Enumerable.Range(1, MostConditions).Select(number => bind($"starNode{number}"))];

    // The arguments are copied, because matching rewrites the array that it is given.
    private static string Describe(StarConditionRow row) =>
        Lang.Get(row.LangDesc, Lang.MatchLang(row.DescFormat.ToArray()));

    private void ShowEarnedStars(int count)
    {
        mStars ??= BindRows(row => BindNode($"{row}/star"));
        foreach (var (index, star) in mStars.Take(count).Index())
            star.SetActive(CombatMod.Inst.Ballance.IsCompleteIndexStar(index));
    }
}
