/*
 * Exercises four independent building blocks directly, without a fight or a stage: the object
 * pool, the module registry, the native command queue and the table base. The private classes at
 * the end are the smallest subclasses that make their behaviour visible.
 */
namespace Varnholt.Tests;

/// <summary>The pools, modules, tables and native commands that the game is built on.</summary>
public class FrameworkTests
{
    [Fact]
    public void An_object_released_twice_is_still_handed_out_once()
    {
        var pool = new SharedLibary.ObjectPool<List<int>>(null, list => list.Clear());
        var (first, second) = (pool.Get(), pool.Get());
        first.Add(1);

        pool.Release(first);
        pool.Release(second);
        pool.Release(first);

        // The last one released comes out first. The second release of first was ignored, so the
        // third Get has to make a new list.
        Assert.Same(second, pool.Get());
        Assert.Same(first, pool.Get());
        Assert.NotSame(first, pool.Get());
        Assert.Empty(first);
    }

    [Fact]
    public void Slow_modules_get_whole_periods_and_the_rest_is_kept()
    {
        var registry = new GameLogicMod();
        var modules = Enum.GetValues<eUpdateLevel>().Select(level => new TickRecorder(level)).ToList();
        modules.ForEach(registry.RegistMod);

        // For the module ticking by seconds, 0.5 gives nothing, 2.25 gives 2 and keeps 0.25, which
        // with 0.75 gives 1, and then 58 follows. The sum of 61 gives the slowest one 60. These
        // fractions are exact in binary, so the floats can be compared without a tolerance.
        foreach (var seconds in new[] { 0.5f, 1.75f, 0.75f, 58 })
            registry.Update(seconds);

        Assert.Equal(
            [
                [],
                [0.5f, 1.75f, 0.75f, 58],
                [2, 1, 58],
                [60],
            ],
            modules.Select(module => module.Ticks)
        );
    }

    [Fact]
    public void A_queued_command_gives_its_place_to_a_later_one_of_its_key()
    {
        List<string> ran = [];
        var commands = new SharedLibary.NativeCommonSet();

        commands.Add(new Command(SharedLibary.NativeCommonType.Normal, "a", () => ran.Add("old a")));
        commands.Add(new Command(SharedLibary.NativeCommonType.Normal, "b", () => ran.Add("b")));
        commands.Add(new Command(SharedLibary.NativeCommonType.Normal, "a", () => ran.Add("new a")));
        commands.Add(new Command(SharedLibary.NativeCommonType.Heigh, "c", () => ran.Add("urgent")));
        commands.ProcessCommand();
        commands.ProcessCommand();

        // The new "a" stands where the old one stood, ahead of "b", and the old one never runs.
        // The Heigh command overtakes both although it was added last.
        Assert.Equal(["urgent", "new a", "b"], ran);
    }

    [Fact]
    public void A_table_may_read_itself_while_it_fills_and_refuses_an_id_twice()
    {
        Assert.Equal([7, 8], CountingTable.rows.Select(row => row.GetId()));
        Assert.Null(CountingTable.Get(9));

        // Rows are counted from 1 in the message, and the refused row would have been the third.
        // It must not be stored, so the count stays 2.
        var fault = Assert.Throws<ContentException>(() => CountingTable.Singleton.AddLine(new NumberRow(7)));
        Assert.Equal("CountingTable: rows 1 and 3 both have the id 7", fault.Message);
        Assert.Equal(2, CountingTable.rows.Count);
    }

    /// <summary>A row that is only its id.</summary>
    private sealed class NumberRow(int id) : SharedLibary.TableRowBase
    {
        public override int GetId() => id;
    }

    /// <summary>A table that reads itself while it fills.</summary>
    private sealed class CountingTable : SharedLibary.TableBase<CountingTable, NumberRow>
    {
        protected override void Init()
        {
            AddLine(new NumberRow(7));
            // Get is called while Init is still running and has to find the row just added,
            // without starting Init again; 7 + 1 gives the second id.
            AddLine(new NumberRow(Get(7)!.GetId() + 1));
        }
    }

    /// <summary>A module that notes the time of each tick.</summary>
    private sealed class TickRecorder(eUpdateLevel level) : IMod
    {
        public List<float> Ticks { get; } = [];

        public eUpdateLevel UpdateLevel => level;

        public void Init() { }

        public void Update(float deltTime) => Ticks.Add(deltTime);
    }

    /// <summary>A native command that runs an action.</summary>
    private sealed class Command(SharedLibary.NativeCommonType type, string key, Action work)
        : SharedLibary.BaseNativeCommond(type, key)
    {
        public override void OnAction() => work();
    }
}
