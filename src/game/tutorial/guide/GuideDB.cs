namespace Varnholt;

/// <summary>
/// The saved progress through the tutorial. The names and the order of the members are the save format.
/// </summary>
public sealed class GuideDB : IPrefs
{
    /// <summary>The finished steps, in the order in which they finished.</summary>
    public List<int>? Ids;
    public List<GuideCounterDB>? Counters;

    public int Count => Ids?.Count ?? 0;

    public bool CanAdd(int id) => !(Ids ??= []).Contains(id);

    public bool Add(int id)
    {
        if (!CanAdd(id))
            return false;

        Ids!.Add(id);
        return true;
    }

    public bool Contains(int id) => id != 0 && Ids?.Contains(id) == true;

    public void Remove(int id)
    {
        if (id != 0)
            Ids?.Remove(id);
    }

    public void AddCounter(int id)
    {
        if (FindCounter(id) is { } counter)
            counter.Count++;
        else
            (Counters ??= []).Add(new GuideCounterDB { Id = id, Count = 1 });
    }

    public int GetCounter(int id) => FindCounter(id)?.Count ?? 0;

    private GuideCounterDB? FindCounter(int id) => Counters?.Find(counter => counter.Id == id);
}

/// <summary>How often one prompt has been shown.</summary>
public sealed class GuideCounterDB
{
    public int Id;
    public int Count;
}
