/*
 * Covers the content registry: Content holds templates by name and emits copies of them, while
 * ILiveContent keeps the list of emitted copies still in play. Registry puts a Content component
 * into the engine's scene, Make builds the templates, and Chip and Bomb write their hooks to a
 * shared journal, so tests can check order as well as results. Content.main and ILiveContent.all
 * are static, so the constructor resets them before each test.
 */
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Foundation;

public class ContentTests
{
    /// <summary>A chip that notes what happened to it, so a test can see the order of registration and killing.</summary>
    private sealed class Chip(List<string> journal) : ILiveContent
    {
        /// <summary>
        /// Notes whether the chip is in the live list at that very moment, which shows whether the
        /// hook runs before or after registration.
        /// </summary>
        public override void Initialize() => journal.Add($"{Name} initialized, live {all.Contains(this)}");

        public override void OnKill() => journal.Add($"{Name} killed, live {all.Contains(this)}");
    }

    /// <summary>
    /// A second kind of content, so that queries by type have something to leave out.
    /// </summary>
    private sealed class Bomb(List<string> journal) : ILiveContent
    {
        public override void Initialize() => journal.Add($"{Name} armed");
    }

    /// <summary>
    /// Shared by all objects a test makes. xUnit creates a new instance of the class for each test,
    /// so it starts empty.
    /// </summary>
    private readonly List<string> journal = [];

    /// <summary>The game's statics start clean for every test, as they do at every boot.</summary>
    public ContentTests() => BootReset.Run([typeof(Content).Assembly]);

    /// <summary>
    /// The factory builds a fresh node on every call, so copies share no component, but they all
    /// write to the same journal.
    /// </summary>
    private Template Make<T>(string name, Func<List<string>, T> component) where T : Component => new(name, () =>
    {
        var node = new Node();
        node.Add(component(journal));
        return node;
    });

    /// <summary>
    /// The items are set before the node joins the scene, so they are in place when the scene
    /// brings the component to life. A null template may be passed.
    /// </summary>
    private Content Registry(TestEngine engine, params Template?[] templates)
    {
        var node = new Node("Content");
        var content = node.Add(new Content());
        content.cItems = [.. templates.Select(template => new Content.Item(template))];
        engine.Scene.Add(node);
        return content;
    }

    [Fact]
    public void Emitting_a_name_twice_gives_two_live_copies_of_one_template()
    {
        using var engine = new TestEngine();
        var chip = Make("SimpleChip", j => new Chip(j));
        Registry(engine, chip, Make("Stone", j => new Chip(j)));

        var first = Content.Emit<Chip>("SimpleChip")!;
        var second = Content.Emit<Chip>("SimpleChip")!;

        Assert.NotSame(first, second);
        // A copy carries its template's name and keeps a reference to the template in original.
        Assert.Equal(("SimpleChip", chip), (second.Name, second.original));
        Assert.True(first.EqualContent(second));
        // Initialize runs before the copy joins the live list, so content can't find itself there
        // from inside that hook.
        Assert.Equal(["SimpleChip initialized, live False", "SimpleChip initialized, live False"], journal);
        Assert.Equal([first, second], ILiveContent.GetAll<Chip>());
        Assert.True(first.Node.ActiveInHierarchy && first.Scene is not null);
    }

    [Fact]
    public void A_copy_equals_its_template_but_two_templates_are_different_content()
    {
        using var engine = new TestEngine();
        var chip = Make("SimpleChip", j => new Chip(j));
        var stone = Make("Stone", j => new Chip(j));
        Registry(engine, chip, stone);
        var copy = Content.Emit<Chip>("SimpleChip")!;

        // The template's own component counts as the same content as its copies, in either
        // direction.
        Assert.True(copy.EqualContent(chip.GetComponent<Chip>()));
        Assert.True(chip.GetComponent<Chip>()!.EqualContent(copy));
        // Both are of type Chip; the template decides, not the type.
        Assert.False(chip.GetComponent<Chip>()!.EqualContent(stone.GetComponent<Chip>()));
        Assert.False(copy.EqualContent(Content.Emit<Chip>("Stone")));
        Assert.False(copy.EqualContent(null));
    }

    [Fact]
    public void Queries_find_live_copies_by_type_template_and_condition_in_emission_order()
    {
        using var engine = new TestEngine();
        var chip = Make("SimpleChip", j => new Chip(j));
        Registry(engine, chip, Make("SimpleBomb", j => new Bomb(j)));
        var chips = new[] { Content.Emit<Chip>("SimpleChip")!, Content.Emit<Chip>("SimpleChip")! };
        var bomb = Content.Emit("SimpleBomb")!;

        // The first argument is a condition and the second a template; null for the condition lets
        // everything through.
        Assert.Equal(chips, ILiveContent.GetAll<Chip>(null, chip));
        Assert.Equal([bomb], ILiveContent.GetAll<ILiveContent>(content => content is Bomb));
        Assert.Equal(3, ILiveContent.Count<ILiveContent>());
        // The bomb is live but comes from another template, so type and template must both match.
        Assert.False(ILiveContent.Contains<Bomb>(null, chip));
    }

    [Fact]
    public void A_killed_object_leaves_the_live_list_before_its_kill_hook_and_is_gone_at_frame_end()
    {
        using var engine = new TestEngine();
        Registry(engine, Make("SimpleChip", j => new Chip(j)));
        var chip = Content.Emit<Chip>("SimpleChip")!;

        chip.Kill();
        // Kill takes the object off the list first and then calls OnKill, so a hook that queries
        // live content no longer meets the dying object.
        Assert.Equal("SimpleChip killed, live False", journal[^1]);
        // The component itself outlives the call and goes only with the next step.
        Assert.True(chip.IsAlive);
        engine.Step();
        Assert.False(Component.Exists(chip));
    }

    [Fact]
    public void Killing_everything_kills_only_what_still_exists_and_empties_the_list()
    {
        using var engine = new TestEngine();
        Registry(engine, Make("SimpleChip", j => new Chip(j)));
        var gone = Content.Emit<Chip>("SimpleChip")!;
        var kept = Content.Emit<Chip>("SimpleChip")!;
        // Destroys the node directly instead of calling Kill, so this chip's hook never runs.
        gone.Node.Destroy();
        engine.Step();
        // Clears the earlier entries, so the single line expected below can only come from the
        // chip that still exists.
        journal.Clear();

        ILiveContent.KillEverything();

        Assert.Equal(["SimpleChip killed, live False"], journal);
        Assert.Empty(ILiveContent.all);
        engine.Step();
        Assert.False(Component.Exists(kept));
    }

    [Fact]
    public void Emitting_by_reference_copies_the_template_of_a_live_copy_and_refuses_a_stranger()
    {
        using var engine = new TestEngine();
        var chip = Make("SimpleChip", j => new Chip(j));
        Registry(engine, Make("SimpleBomb", j => new Bomb(j)), chip);
        var copy = Content.Emit<Chip>("SimpleChip")!;

        // A live copy leads back to its template, so the new copy is made from that and not from
        // the copy.
        Assert.Same(chip, Content.Emit(copy)!.original);
        Assert.Same(chip, Content.Emit(chip.GetComponent<Chip>())!.original);
        // Without a reference the type decides: the bomb is registered first, but the first
        // template with a Chip is taken.
        Assert.Equal("SimpleChip", Content.Emit<Chip>(reference: null)!.Name);

        // This chip was neither emitted nor registered, so no template can be found for it.
        var stranger = new Node("Stray").Add(new Chip(journal));
        var error = Assert.Throws<InvalidOperationException>(() => Content.Emit(stranger));
        Assert.StartsWith("This is a wrong reference.", error.Message);
    }

    [Fact]
    public void Emitting_by_type_takes_the_first_template_that_carries_it()
    {
        using var engine = new TestEngine();
        Registry(engine, Make("Stone", j => new Chip(j)), Make("SimpleBomb", j => new Bomb(j)));

        Assert.IsType<Bomb>(Content.Emit(typeof(Bomb), null));
        // Both templates fit the base type, so registration order decides.
        Assert.Equal("Stone", Content.Emit(typeof(ILiveContent), null)!.Name);
        Assert.Equal("The ref type must be assignable from ILiveContent",
            Assert.Throws<InvalidOperationException>(() => Content.Emit(typeof(Content), "Stone")).Message);
        // The name is known, but its template carries no Bomb, and that throws instead of giving
        // null.
        Assert.Throws<InvalidOperationException>(() => Content.Emit(typeof(Bomb), "Stone"));
    }

    [Fact]
    public void An_unknown_name_fails_an_emit_but_only_gives_none_to_a_look_up()
    {
        using var engine = new TestEngine();
        // The null entry is dropped, which leaves the one item counted below.
        Registry(engine, null, Make("SimpleChip", j => new Chip(j)));

        var error = Assert.Throws<InvalidOperationException>(() => Content.Emit("Lava"));
        // The message is compared word for word, spelling included.
        Assert.Equal("This is a wrong name. Content manager dosn't contain anything like this.", error.Message);
        Assert.Null(Content.GetPrefab("Lava"));
        Assert.Null(Content.GetItem("Lava"));
        Assert.Single(Content.main!.cItems);
        Assert.Empty(ILiveContent.all);
    }

    [Fact]
    public void Look_ups_read_the_templates_and_copies_made_by_them_are_not_live()
    {
        using var engine = new TestEngine();
        Registry(engine, Make("Stone", j => new Chip(j)), Make("SimpleBomb", j => new Bomb(j)), Make("SimpleChip", j => new Chip(j)));

        // Prefab lists keep registration order and leave out templates without the asked type.
        Assert.Equal(["Stone", "SimpleChip"], Content.GetPrefabList<Chip>().Select(chip => chip.Node.Name));
        Assert.Equal("SimpleChip", Content.GetPrefab<Chip>(chip => chip.Node.Name != "Stone")!.Node.Name);
        var item = Content.GetItem("SimpleBomb", new System.Numerics.Vector3(1, 2, 0))!;
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), item.Position);
        Assert.Equal("Stone", Content.GetItem<Chip>()!.Name);
        // GetItem makes real copies, but unlike Emit it doesn't enter them in the live list.
        Assert.Empty(ILiveContent.all);
    }

    [Fact]
    public void Two_templates_of_one_name_leave_the_registry_unbuilt()
    {
        using var engine = new TestEngine();
        var content = new Content { cItems = [new(Make("Stone", j => new Chip(j))), new(Make("Stone", j => new Bomb(j)))] };
        // Initialize is called directly on a component outside any scene, so the exception reaches
        // the test.
        Assert.Throws<ArgumentException>(content.Initialize);
        Assert.False(content.IsInitialized);
    }

    [Fact]
    public void Without_a_registry_emits_give_none_and_lists_are_empty()
    {
        // The empty boot action sets up no registry.
        using var engine = new TestEngine(boot: _ => { });
        Assert.False(Component.Exists(Content.main));
        // Without a registry an emit gives null, whereas an unknown name in an existing registry
        // throws.
        Assert.Null(Content.Emit("SimpleChip"));
        Assert.Empty(Content.GetPrefabList<Chip>());
    }
}
