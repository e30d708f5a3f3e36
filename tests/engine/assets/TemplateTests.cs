namespace Engine.Tests;

using Engine.Assets;
using Engine.Assets.Sprites;
using Engine.Assets.Templates;
using Engine.Primitives;
using Engine.Runtime;
using Engine.Scene;
using Engine.Ui;

/// <summary>Making nodes from templates, and the faults that a template can have.</summary>
public sealed class TemplateTests : ContentTest
{
    [Fact]
    public void Members_of_every_kind_are_set_before_the_creation_hook()
    {
        Write("Styles/colors.yaml", """colors: { ink: "#ff0000" }""");
        var thing = Make(
            """
            Probe:
              count: 3
              edge: bottom
              color: ink 0.5
              sprite: white
              targets: [., a/b]
              prices: { 7: [1, 2] }
            /a/b:
              position: [1, 2]
              Probe: { partner: ../.. }
            """
        );

        var probe = thing.Require<Probe>();
        Assert.Equal((3, Edge.Bottom, new Color(1, 0, 0, 0.5f)), (probe.CountAtCreation, probe.Edge, probe.Color));
        Assert.Same(Assets.Load<Sprite>("white"), probe.Sprite);
        Assert.Equal([thing, thing.Require("a/b")], probe.Targets);
        Assert.Equal([1, 2], probe.Prices[7]);
        Assert.Same(probe, thing.Require("a/b").Require<Probe>().Partner);
        Assert.Equal(new Vector3(1, 0, 2), thing.Require("a/b").LocalPosition);
    }

    [Fact]
    public void Every_instance_gets_the_written_values_and_lists_of_its_own()
    {
        var template = TemplateOf(
            "{ Probe: { count: 3, targets: [.], prices: { 7: [1] } }, /a: { Probe: { targets: } } }"
        );
        var (first, second) = (template.Instantiate(), template.Instantiate());

        Assert.Equal((3, 3), (first.Require<Probe>().Count, second.Require<Probe>().Count));
        Assert.Equal([second], second.Require<Probe>().Targets);
        Assert.NotSame(first.Require<Probe>().Prices[7], second.Require<Probe>().Prices[7]);
        Assert.Null(second.Require("a").Require<Probe>().Targets);
    }

    [Fact]
    public void A_file_overrides_its_styles_and_they_its_base()
    {
        Write("Styles/all.yaml", "styles: { big: { scale: 2, Probe: { count: 2, edge: top } } }");
        Write("Base.yaml", "{ layer: 6, /a: { /b: { scale: 3, rotation: 9, Probe: { count: 1 } }, /c: , /d: } }");
        var thing = Make(
            """
            base: Base
            /a/b: { use: big, Probe: { count: 5 } }
            /a/c: remove
            """
        );

        var child = thing.Require("a/b");
        Assert.Equal(["b", "d"], thing.Require("a").Children.Select(node => node.Name));
        Assert.Equal((2f, 9f, 6), (child.LocalScale.X, child.Rotation, child.Layer));
        Assert.Equal((5, Edge.Top), (child.Require<Probe>().Count, child.Require<Probe>().Edge));
    }

    [Theory]
    [InlineData("{ size: [200, 100] }", 440, 910, 200, 100)]
    [InlineData("{ anchor: top-right, position: [-10, -20], size: [200, 100] }", 870, 1800, 200, 100)]
    [InlineData("{ anchor: fill, margin: [10, 20, 30, 40] }", 10, 40, 1040, 1860)]
    [InlineData("{ anchor: fill-bottom, margin: 50, size: [0, 300] }", 50, 0, 980, 300)]
    public void The_short_form_of_a_rectangle_places_it(string yaml, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), ((UiNode)Make(yaml)).WorldRect);

    [Theory]
    [InlineData("postion: [1, 2]", "postion")]
    [InlineData("Nonesuch:", "unknown component")]
    [InlineData("Probe: { cuont: 1 }", "cuont")]
    [InlineData("Probe: { count: many }", "many")]
    [InlineData("base: White", "no asset \"White\"")]
    [InlineData("Probe: { color: mauve }", "mauve")]
    [InlineData("Probe: { targets: [nobody] }", "nobody")]
    [InlineData("SpriteRenderer: { sortingLayer: Attic }", "Attic")]
    [InlineData("use: nothing", "unknown style")]
    [InlineData("base: Thing", "leads back to itself")]
    [InlineData("layer: 7", "twice")]
    [InlineData("scale: [1, 2}", "")]
    [InlineData(
        "Animator: { graph: { states: { idle: { loop: true, drawRate: 0 } } } }",
        "\"0\" is not a whole number"
    )]
    [InlineData("Animator: { graph: { states: { idle: { loop: true, drawRate: 7.5 } } } }", "\"7.5\" is not a whole")]
    [InlineData("Animator: { graph: { states: { jump: { drawRate: 15 } } } }", "only a loop")]
    public void A_fault_is_reported_with_its_file_and_line(string line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Make($"layer: 6\n{line}"));

        Assert.StartsWith("Thing.yaml:2:", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.Empty(Stage.Stage.Roots);
    }

    [Fact]
    public void A_fault_in_a_base_is_reported_where_it_was_written()
    {
        Write("Base.yaml", "\n\nProbe: { cuont: 1 }");

        var error = Assert.Throws<ContentException>(() => Make("{ base: Base, Probe: { count: 1 } }"));

        Assert.StartsWith("Base.yaml:3:", error.Message);
    }

    [Fact]
    public void A_clone_has_the_present_values_and_refers_to_its_own_children()
    {
        var outsider = new Node("outsider");
        var thing = Make("{ Probe: { targets: [a] }, /a: { active: false } }");
        thing.Require<Probe>().Count = 8;
        thing.Require<Probe>().Targets.Add(outsider);

        var clone = thing.Clone(parent: null);

        Assert.Equal(8, clone.Require<Probe>().CountAtCreation);
        Assert.Equal([clone.Require("a"), outsider], clone.Require<Probe>().Targets);
        Assert.False(clone.Require("a").Active);
    }

    [Fact]
    public void A_scene_replaces_all_but_what_is_kept_and_is_whole_before_its_first_hook()
    {
        Write("Scenes/main.yaml", "{ /first: { Probe: }, /last: }");
        var (old, kept) = (new Node("old"), new Node("kept"));
        kept.KeepAcrossScenes();

        Scenes.Load("main");
        Assert.False(old.IsDestroyed);
        Stage.Step();

        Assert.Equal("main", Scenes.ActiveName);
        Assert.Equal(["kept", "first", "last"], Stage.Stage.Roots.Select(root => root.Name));
        Assert.True(Node.FindComponent<Probe>()!.SawLastAtCreation);
    }

    [Fact]
    public void A_pool_hands_out_the_same_instance_again_placed_afresh()
    {
        var parent = new Node("parent");
        var pool = NodePools.Create("Thing", TemplateOf("{ scale: 2, Probe: }"));
        var first = pool.Spawn(parent);
        (first.LocalPosition, first.LocalScale, first.Require<Probe>().Count) = (Vector3.One, Vector3.Zero, 4);
        pool.Despawn(first);
        pool.Despawn(first);
        _ = new Node("sibling", parent);

        Assert.Same(first, pool.Spawn(parent));
        Assert.Equal((true, 1, 4), (first.ActiveInHierarchy, first.SiblingIndex, first.Require<Probe>().Count));
        Assert.Equal((Vector3.Zero, 2f), (first.LocalPosition, first.LocalScale.X));
        Assert.NotSame(first, pool.Spawn(parent));
    }
}

/// <summary>A component with a member of each kind that content can set.</summary>
public sealed class Probe : Component
{
    public int Count;
    public Edge Edge { get; set; }
    public Color Color { get; set; }
    public Sprite? Sprite { get; set; }
    public Probe? Partner { get; set; }
    public List<Node> Targets { get; set; } = [];
    public Dictionary<int, int[]> Prices { get; set; } = [];

    public int CountAtCreation { get; private set; }
    public bool SawLastAtCreation { get; private set; }

    public void Add(int amount) => Count += amount;

    protected override void OnCreate() =>
        (CountAtCreation, SawLastAtCreation) = (Count, Node.FindByPath("/last") is not null);
}
