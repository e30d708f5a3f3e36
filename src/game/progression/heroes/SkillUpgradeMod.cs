/*
 * Chooses skill offers in two stages. FindCandidates narrows the upgrade table to rows that suit
 * the hero; then DrawOffers makes a first draw, or RedrawOffers replaces old offers slot by slot,
 * both through PickByWeight. When three candidates or fewer remain, they are offered as they are,
 * and FillUp repeats the last offer to reach three. Callers should pass an empty outList, because
 * FillUp and RandomSkill's result count everything in it.
 */
using RateEntry = SkillRefreshConfig.RateEntry;

namespace Varnholt;

/// <summary>Draws the three skills that a hero is offered on an upgrade, and draws them again for a price.</summary>
public sealed class SkillUpgradeMod : ModelBase<SkillUpgradeMod>
{
    public const int OfferCount = 3;
    public const int MaxQuality = 5;

    /// <summary>
    /// Until Init reseeds it, this gives the same sequence on every run.
    /// </summary>
    private Random Srand = new(0);

    public override void Init()
    {
        Srand = new Random(Seeds.Next());
        Logger.Log("PassiveSkillMod Dispose success!");
    }

    /// <summary>Appends the offers. False when they are all that the hero can learn, repeated to make three.</summary>
    public bool RandomSkill(Hero hero, List<SkillUpgradeRow> outList)
    {
        var candidates = ListPool<SkillUpgradeRow>.Get();
        bool hasChoice = FindCandidates(hero, candidates);
        if (hasChoice)
            DrawOffers(hero, candidates, outList);
        else
            outList.AddRange(candidates);
        ListPool<SkillUpgradeRow>.Release(candidates);

        // A choice can still fall short: when several candidates are left and all have weight 0, a
        // draw yields nothing.
        bool drewAll = hasChoice && outList.Count >= OfferCount;
        FillUp(outList);
        return drewAll;
    }

    /// <summary>Appends three offers that avoid the old ones for as long as there are others.</summary>
    public void RefreshSkill(Hero hero, IReadOnlyList<SkillUpgradeRow> oldOffers, List<SkillUpgradeRow> outList)
    {
        var candidates = ListPool<SkillUpgradeRow>.Get();
        if (FindCandidates(hero, candidates))
            RedrawOffers(oldOffers, candidates, outList);
        else
            outList.AddRange(candidates);
        ListPool<SkillUpgradeRow>.Release(candidates);
        FillUp(outList);
    }

    /// <summary>Narrows the table down step by step, and stops with false as soon as there is no choice left.</summary>
    private static bool FindCandidates(Hero hero, List<SkillUpgradeRow> candidates)
    {
        SkillUpgradeTable.rows.FindAll(
            candidates,
            row => row.UnlockLevel <= hero.Level && (row.Exclusive == 0 || row.Exclusive == hero.TabId)
        );
        // A hero's list keeps just the highest learned level of a line, so the walk goes down from
        // it: level 3 learned removes 3, 2 and 1.
        if (candidates.Count > OfferCount)
            RemoveChains(candidates, from: hero.PassiveSkills ?? [], next: row => row.PreLevelId);
        // Walking up from each candidate's next level leaves the lowest open level of a line: of
        // levels 2 and 3, only 2 stays.
        if (candidates.Count > OfferCount)
            RemoveChains(candidates, from: candidates.Select(row => row.NextLevelId), next: row => row.NextLevelId);
        return candidates.Count > OfferCount;
    }

    private static void RemoveChains(
        List<SkillUpgradeRow> candidates,
        IEnumerable<int> from,
        Func<SkillUpgradeRow, int> next
    )
    {
        // Rows are collected first and removed afterwards, because the walk looks them up in
        // candidates and the second call's ids are a lazy query over that same list. A walk ends
        // at an id that is not a candidate, so the level links must not form a loop.
        var met = ListPool<SkillUpgradeRow>.Get();
        foreach (int first in from)
        {
            for (var row = Candidate(first); row is not null; row = Candidate(next(row)))
                met.Add(row);
        }
        candidates.RemoveAll(met.Contains);
        ListPool<SkillUpgradeRow>.Release(met);

        SkillUpgradeRow? Candidate(int id) => candidates.Find(row => row.ID == id);
    }

    private void DrawOffers(Hero hero, List<SkillUpgradeRow> candidates, List<SkillUpgradeRow> offers)
    {
        if (DrawNext() is not { } first)
            return;

        // The second draw is free; only the third is steered away from the first offer's type and
        // then its quality, where the candidates allow it.
        DrawNext();
        Prefer(candidates, row => row.Type != first.Type);
        Prefer(candidates, row => row.Quality != first.Quality);
        DrawNext();

        SkillUpgradeRow? DrawNext()
        {
            // A row forced at this level goes before any weighted draw. Offer removes it from the
            // candidates, so the next draw can reach another forced row.
            var forced = candidates.Find(row => row.ForceLevel > 0 && row.ForceLevel == hero.Level);
            return Offer(forced ?? PickByWeight(candidates, row => row.Weight), candidates, offers);
        }
    }

    private void RedrawOffers(
        IReadOnlyList<SkillUpgradeRow> oldOffers,
        List<SkillUpgradeRow> candidates,
        List<SkillUpgradeRow> offers
    )
    {
        SkillRefreshConfig config = ScriptableData.SkillRefreshConfig;
        RateEntry?[][] rulesBySlot = [config.ARateEntrys, config.CRateAEntrys, config.BRateEntrys];
        var allowed = ListPool<SkillUpgradeRow>.Get();
        for (int slot = 0; slot < OfferCount; slot++)
        {
            // This runs for every slot because the old offers may have been put back for the
            // previous one. If a single new row exists and the first slot takes it, the second
            // slot has to draw from the old offers.
            candidates.RemoveAll(oldOffers.Contains);
            if (candidates.Count == 0)
                candidates.AddRange(oldOffers);

            RateEntry? rule = PickByWeight(rulesBySlot[slot], entry => entry?.Rate ?? 0);
            // The rule is measured against the old offer in the same slot, so oldOffers needs at
            // least three entries.
            FindAllowed(rule, oldOffers[slot], candidates, allowed);
            Offer(PickByWeight(allowed, row => row.Weight), candidates, offers);
        }
        ListPool<SkillUpgradeRow>.Release(allowed);
    }

    private static void FindAllowed(
        RateEntry? rule,
        SkillUpgradeRow old,
        List<SkillUpgradeRow> candidates,
        List<SkillUpgradeRow> allowed
    )
    {
        // TakeBestUpTo searches only while this list is empty, so leftovers from the previous slot
        // would stop it. Without a matching rule the list stays empty and the slot adds no offer.
        allowed.Clear();
        switch (rule?.Type)
        {
            case RateEntry.SameQuality:
                TakeBestUpTo(old.Quality);
                break;
            case RateEntry.HigherQuality:
                // Old quality 4 with a Count of 2 gives 5, not 6.
                TakeBestUpTo(Math.Min(old.Quality + rule.Count, MaxQuality));
                break;
            case RateEntry.FirstLevel:
                allowed.AddRange(candidates);
                Prefer(allowed, row => row.Level < 2);
                break;
        }

        void TakeBestUpTo(int quality)
        {
            // Quality falls until some row matches: from 4, with no candidates at 4 or 3, the rows
            // of quality 2 are taken.
            for (; quality >= 1 && allowed.Count == 0; quality--)
                candidates.FindAll(allowed, row => row.Quality == quality);
        }
    }

    /// <summary>Keeps only the rows that match, unless none does.</summary>
    private static void Prefer(List<SkillUpgradeRow> rows, Predicate<SkillUpgradeRow> match)
    {
        if (rows.Exists(match))
            rows.RemoveAll(row => !match(row));
    }

    private static SkillUpgradeRow? Offer(
        SkillUpgradeRow? row,
        List<SkillUpgradeRow> candidates,
        List<SkillUpgradeRow> offers
    )
    {
        if (row is not null)
        {
            candidates.Remove(row);
            offers.Add(row);
        }
        return row;
    }

    /// <summary>A lone choice is taken whatever its weight; among several without weight, none is.</summary>
    private T? PickByWeight<T>(IReadOnlyList<T> choices, Func<T, int> weightOf)
    {
        if (choices.Count == 1)
            return choices[0];

        // With weights 10, 30 and 60, a draw of 25 falls to 15 and then to -15, which picks the
        // second. A weight of 0 cannot take the draw below 0, so such a choice is passed over. The
        // Max guards Next, which throws on a negative bound.
        int draw = Srand.Next(Math.Max(0, choices.Sum(weightOf)));
        foreach (T choice in choices)
        {
            draw -= weightOf(choice);
            if (draw < 0)
                return choice;
        }
        return default;
    }

    private static void FillUp(List<SkillUpgradeRow> offers)
    {
        // Offers A and B become A, B, B; an empty list stays empty, as there is nothing to repeat.
        while (offers.Count is > 0 and < OfferCount)
            offers.Add(offers[^1]);
    }
}
