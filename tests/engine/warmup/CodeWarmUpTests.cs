namespace Engine.Tests;

/// <summary>Compiling ahead runs on a thread of its own, where a fault would end the game.</summary>
public sealed class CodeWarmUpTests
{
    // The plainest class for a parameter that must derive from a class made of itself is the first subclass of that
    // class, here one made of another type: the runtime refuses it, and the method is left to be compiled when run.
    [Fact]
    public void A_generic_method_whose_constraint_the_chosen_class_misses_is_skipped()
    {
        var compiling = Record.Exception(() => CodeWarmUp.Compile(typeof(CodeWarmUpTests).Assembly));

        Assert.Null(compiling);
    }

    private class Table<TRow> { }

    private sealed class NamesTable : Table<string> { }

    private static class Tables
    {
        public static void Open<TTable>()
            where TTable : Table<TTable> { }
    }
}
