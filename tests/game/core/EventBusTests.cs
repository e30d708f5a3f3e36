/*
 * Registers listeners of different signatures on one event and records which of them Execute
 * reaches. EventHandler is global, so Dispose must clear the event after each test, or its
 * listeners would hear the events of later ones.
 */
namespace Varnholt.Tests;

/// <summary>Who hears an event, also while listeners come and go.</summary>
public sealed class EventBusTests : IDisposable
{
    private const GameEvents Id = GameEvents.SpellToTarget;

    private readonly List<string> heard = [];

    public void Dispose() => EventHandler.FindGlobalEventActions(Id)?.Clear();

    [Fact]
    public void Only_listeners_with_exactly_the_executed_types_hear_it()
    {
        EventHandler.Register(Id, Listen);
        EventHandler.Register<object>(Id, _ => heard.Add("object"));
        EventHandler.Register<string>(Id, heard.Add);
        EventHandler.Register<string, int>(Id, (_, _) => heard.Add("two"));

        // Types must match exactly: a string does not reach the listener for object.
        EventHandler.Execute(Id, "text");

        Assert.Equal(["text"], heard);
    }

    [Fact]
    public void Unregistering_takes_out_one_copy_of_an_equal_listener()
    {
        EventHandler.Register(Id, Listen);
        EventHandler.Register(Id, Listen);

        EventHandler.Unregister(Id, Listen);
        EventHandler.Execute(Id);

        Assert.Single(heard);
    }

    [Fact]
    public void A_listener_that_leaves_hides_the_next_and_one_that_joins_is_reached()
    {
        EventHandler.Register(Id, Leave);
        EventHandler.Register(Id, () => heard.Add("skipped"));
        EventHandler.Register(Id, () => EventHandler.Register(Id, Listen));

        // Leave runs at index 0 and removes itself, so "skipped" slides into its place and is
        // passed over. The third listener, now at index 1, appends Listen at index 2, which the
        // same run still reaches.
        EventHandler.Execute(Id);

        Assert.Equal(["heard"], heard);

        void Leave() => EventHandler.Unregister(Id, Leave);
    }

    private void Listen() => heard.Add("heard");
}
