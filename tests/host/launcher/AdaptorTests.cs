/*
 * Exercises the adaptors through which the host calls script objects. The constructor registers
 * them with a script domain of its own, and `Adapt` wraps a plain object as a `ScriptObject` and
 * asks that domain for it as a host type. The nested classes play the scripts: they have some of
 * the hooks a host type expects and lack others, so both a forwarded call and a missing one can be
 * seen.
 */
using System.Collections;
using System.Text.RegularExpressions;
using TavrelFramework;

namespace Varnholt.Tests;

/// <summary>The host's calls into script objects.</summary>
public class AdaptorTests
{
    private readonly ScriptDomain domain = new();

    /// <summary>
    /// Registration has to come before the first `Adapt`. xUnit builds a new instance for each
    /// test, so no domain is shared between them.
    /// </summary>
    public AdaptorTests() =>
        new MethodManager(new VarnholtMethodAdapter(), "Varnholt") { AppDomain = domain }.CrossBindingAdaptorRegister();

    [Fact]
    public void A_root_gets_the_hooks_that_it_has_and_cannot_loop_back_into_one()
    {
        var script = new Root();
        // The script gets its own adaptor as `Host`, which lets `OnCreate` call back into the
        // adaptor that is calling it.
        var root = script.Host = Adapt<HotFixAbsClass>(script);

        root.Instantiate(null!, useExcel: true, isTest: false);
        root.OnCreate();
        // `Root` does not override `Update`, so this call passes quietly and adds nothing to
        // `Calls`.
        root.Update();
        // Called twice on purpose: if the first exception left the adaptor marked as inside
        // `Start`, the second call would be skipped instead of throwing again.
        Assert.Throws<FormatException>(root.Start);
        Assert.Throws<FormatException>(root.Start);

        Assert.Equal(["True False", "created"], script.Calls);
        Assert.Equal(typeof(Root).FullName, root.ToString());
    }

    [Fact]
    public void An_idle_frame_of_the_root_allocates_nothing()
    {
        var root = Adapt<HotFixAbsClass>(new Root());
        // The first ten frames absorb one-time costs such as looking up methods, so that only
        // steady frames are measured.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void RunFrames()
        {
            for (var frame = 0; frame < 10; frame++)
            {
                // `Root` lacks `Update` and has an empty `AfterUpdate`, so both the missing and
                // the present hook are measured.
                root.Update();
                root.AfterUpdate();
            }
        }
    }

    [Fact]
    public void A_ray_callback_is_forwarded_and_a_missing_one_is_reported_once_and_ignores_every_hit()
    {
        using var log = new LogRecorder();
        var present = (WorldRayCastCallbackAdapter.Adaptor)Adapt<WorldRayCastCallback>(new RayScript());
        var missing = (WorldRayCastCallbackAdapter.Adaptor)Adapt<WorldRayCastCallback>(new Root());

        // `Select` is lazy: the callbacks run at `ToList` below, which must come before the log is
        // counted.
        var answers = new[] { present, missing, missing }.Select(ray => ray.Callback(null!, 1, 2, 3, 4, 0.5f));

        Assert.Equal([0.5f, -1, -1], answers.ToList());
        Assert.Equal(("rays", null), (present.PoolType, missing.PoolType));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Comparers_get_the_script_objects_themselves_and_answer_nothing_for_what_they_lack()
    {
        // The lengths are 3 and 5, so the pair is unequal and compares as 3 - 5 = -2.
        var (one, two) = (new ScriptObject("one"), new ScriptObject("three"));
        var equality = Adapt<IEqualityComparer<ScriptObject>>(new ByLength());

        Assert.True(equality.Equals(one, new ScriptObject("two")));
        Assert.False(equality.Equals(one, two));
        Assert.Equal(0, equality.GetHashCode(one));
        Assert.Equal(-2, Adapt<IComparer<ScriptObject>>(new ByLength()).Compare(one, two));
        Assert.False(Adapt<IEqualityComparer<ScriptObject>>(new Root()).Equals(one, one));
    }

    [Fact]
    public void A_script_routine_is_stepped_through_its_adaptor()
    {
        var routine = Adapt<IEnumerator>(Steps());

        Assert.True(routine.MoveNext());
        Assert.Equal("wait", routine.Current);
        Assert.False(routine.MoveNext());

        static IEnumerator Steps()
        {
            yield return "wait";
        }
    }

    [Fact]
    public void Only_registered_kinds_of_callback_are_converted()
    {
        new VarnholtMethodAdapter().DelegaterRegister(domain);
        var delegates = domain.Delegates;
        Action<string, float> plain = (_, _) => { };

        var shout = delegates.Convert<MatchEvaluator>((Match match) => match.Value.ToUpperInvariant());

        Assert.Equal("aBc", Regex.Replace("abc", "b", shout));
        // A delegate that already has the requested, registered type is handed back as the same
        // object.
        Assert.Same(plain, delegates.Convert<Action<string, float>>(plain));
        Assert.Throws<InvalidCastException>(() => delegates.Convert<MatchEvaluator>(plain));
        Assert.Throws<InvalidCastException>(() => delegates.Convert<Action<decimal>>((decimal _) => { }));
    }

    private T Adapt<T>(object script)
        where T : class => domain.Adapt<T>(new ScriptObject(script));

    /// <summary>A script's root object that notes its hooks.</summary>
    private sealed class Root : HotFixAbsClass
    {
        public HotFixAbsClass? Host { get; set; }
        public List<string> Calls { get; } = [];

        public override void Instantiate(Node obj, bool useExcel, bool isTest) => Calls.Add($"{useExcel} {isTest}");

        public override void OnCreate()
        {
            Calls.Add("created");
            // Goes back through the adaptor into this same hook. Unless the adaptor stops it
            // there, the two would call each other without end; "created" is noted once.
            Host!.OnCreate();
        }

        public override void Start() => throw new FormatException();

        public override void AfterUpdate() { }
    }

    /// <summary>A script's receiver of ray hits.</summary>
    private sealed class RayScript : WorldRayCastCallback, IPoolable
    {
        string IPoolable.PoolType => "rays";

        public override float Callback(
            Fixture fixture,
            float x,
            float y,
            float normalX,
            float normalY,
            float fraction
        ) => fraction;
    }

    /// <summary>A script's comparer, to which only length matters.</summary>
    private sealed class ByLength : IComparer<string>
    {
        /// <summary>
        /// The class does not declare `IEqualityComparer`, so the adaptor has to find this method
        /// on the script object itself.
        /// </summary>
        public bool Equals(string x, string y) => x.Length == y.Length;

        int IComparer<string>.Compare(string? x, string? y) => x!.Length - y!.Length;
    }
}
