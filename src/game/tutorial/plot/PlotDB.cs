namespace Varnholt;

/// <summary>The saved progress through the story. The names and the order of the members are the save format.</summary>
public sealed class PlotDB : IPrefs
{
    /// <summary>The groups that were seen, in that order.</summary>
    public List<int>? Ids;

    public int Count => Ids?.Count ?? 0;

    public bool CanAdd(int id) => !(Ids ??= []).Contains(id);

    public bool Add(int id)
    {
        if (!CanAdd(id))
            return false;

        Ids!.Add(id);
        return true;
    }

    public void Remove(int id)
    {
        if (id != 0)
            Ids?.Remove(id);
    }
}
