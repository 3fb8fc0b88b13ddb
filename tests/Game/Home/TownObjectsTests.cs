/*
 * Checks town components that choose what to show or where to stand from saved numbers, the home
 * state or the heroine's place. Saved values live in a MemoryStoredSettings that the constructor
 * also hands to C_SaveData, so a test writes a key and the component reads it when the engine
 * steps. Stored values therefore have to be set before the first step, or Initialise must be
 * called again afterwards. The home-state and roof tests drive their component by changing the
 * state or moving the heroine instead.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Profile;
using Wendelmoor.Story;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Home;

/// <summary>The town's objects that show themselves by state: furniture looks, the home state, task progress, and the roof over the heroine.</summary>
public sealed class TownObjectsTests : IDisposable
{
    readonly TestEngine engine = new(seed: 3, resets: typeof(C_HomeState).Assembly);
    readonly MemoryStoredSettings store;

    public TownObjectsTests()
    {
        store = new MemoryStoredSettings(engine.Clock);
        engine.Scene.Add("Saved").Add(new C_SaveData(store));
    }

    public void Dispose() => engine.Dispose();

    Node Model(string name) => engine.Scene.Add(name);

    /// <summary>A piece with a default look and two looks to choose, created once the stored look is set.</summary>
    (Node Default, Node First, Node Second) Piece(int storedLook)
    {
        // The key is made of the item's id and the index of its set, here Sofa and 0. It is
        // written before the piece exists, because the look is chosen when the piece starts up.
        store.SetInt("ItemAppearanceIndex_Sofa_0", storedLook);
        var (plain, first, second) = (Model("Plain"), Model("Velvet"), Model("Patchwork"));
        // Each holder carries just its own node as a model, so the active flags of the three nodes
        // tell which look was chosen.
        var holders = new[] { plain, first, second }.Select(static n => n.Add(new UnlockableItemModelHolder { models = [n] })).ToArray();
        engine.Scene.Add("Sofa").Add(new UnlockableItem
        {
            id = "Sofa",
            sets = [new UnlockableItem.Set { defaultModelHolder = holders[0], unlockableModelHolders = [holders[1], holders[2]] }],
        });
        engine.Step();
        return (plain, first, second);
    }

    /// <summary>
    /// The stored number is an index into the looks to choose from: 0 is the first and 1 the
    /// second, while -1 stands for the default.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false, false)]
    [InlineData(0, false, true, false)]
    [InlineData(1, false, false, true)]
    public void A_piece_shows_the_look_stored_for_its_set_or_its_default(int storedLook, bool plain, bool first, bool second)
    {
        var looks = Piece(storedLook);
        Assert.Equal((plain, first, second), (looks.Default.ActiveSelf, looks.First.ActiveSelf, looks.Second.ActiveSelf));
    }

    [Fact]
    public void A_stored_look_the_set_lacks_is_reported_and_the_default_stays()
    {
        // Two looks have the indexes 0 and 1, so 2 is just past the end. The piece must not fail
        // or vanish: it keeps its default and logs which set was wrong.
        var looks = Piece(2);
        Assert.Equal((true, false, false), (looks.Default.ActiveSelf, looks.First.ActiveSelf, looks.Second.ActiveSelf));
        Assert.Contains(engine.Log.Entries, static e => e.Message == "UnlockableItem(Sofa_Set0) unlockableModels do not have model 2");
    }

    [Fact]
    public void The_items_offered_next_are_the_starting_chair_then_what_complete_items_lead_to()
    {
        store.SetInt("ItemInvestedStar_Lamp_0", 0);
        var lamp = new UnlockableItem { id = "Lamp", sets = [new UnlockableItem.Set { requiredStar = 2 }] };
        var rug = new UnlockableItem { id = "Rug", sets = [new UnlockableItem.Set { requiredStar = 1 }] };
        var chair = new UnlockableItem { id = UnlockableItem.StartingItemId, nextItems = [lamp, rug], sets = [new UnlockableItem.Set { requiredStar = 3 }] };
        foreach (var item in new[] { chair, lamp, rug })
            engine.Scene.Add(item.id).Add(item);
        engine.Step();
        // No stars are invested yet, so the chair is the only item on offer although lamp and rug
        // already exist.
        Assert.Equal([UnlockableItem.StartingItemId], UnlockableItem.NextUnlockableItems.Select(static i => i.Id));

        // Chair and rug now have the stars they require, 3 of 3 and 1 of 1, while the lamp has 0
        // of 2.
        store.SetInt("ItemInvestedStar_LivingRoom_Chair_0", 3);
        store.SetInt("ItemInvestedStar_Rug_0", 1);
        // The items took in their stars when they started, so they must read the store again to
        // notice the new numbers.
        foreach (var item in UnlockableItem.AllUnlockableItems)
            item.Initialise();
        Assert.True(chair.Completed);
        Assert.False(chair.NextItemsCompleted);
        // The complete chair leads to lamp and rug. The rug is complete as well and drops out,
        // which leaves the lamp.
        Assert.Equal(["Lamp"], UnlockableItem.NextUnlockableItems.Select(static i => i.Id));
    }

    [Fact]
    public void An_object_hidden_by_the_home_state_hears_nothing_more_until_something_shows_it()
    {
        var visitor = Model("Visitor");
        // An objectState of false reverses the rule: the object is hidden at Home and shown in the
        // other state tried here.
        visitor.Add(new ToggleByTownState { homeState = C_HomeState.HomeState.Home, objectState = false });
        engine.Step();
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        Assert.True(visitor.ActiveSelf);

        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        Assert.False(visitor.ActiveSelf);
        // Hidden objects no longer follow the home state, so something else has to show this one
        // first. The step gives it a frame to listen again, and going to Standby and back makes a
        // real change to Home.
        visitor.SetActive(true);
        engine.Step();
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        Assert.False(visitor.ActiveSelf);
    }

    /// <summary>
    /// The places are tried in order: Arrive at 0, Arrive at 1, Sweep at 1. With 0 and 1 stored,
    /// the second is unmet and ends the search, so she stays at the Lane even though Sweep is met.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Lane")]
    [InlineData(1, 0, "Door")]
    [InlineData(1, 1, "Porch")]
    [InlineData(0, 1, "Lane")]
    public void An_object_placed_by_task_stands_at_the_last_place_met_before_the_first_unmet(int arrived, int swept, string expected)
    {
        var places = new Dictionary<string, Node>();
        foreach (var (name, at) in new[] { ("Lane", new Vector3(9f, 0f, 2f)), ("Door", new Vector3(-1f, 0f, 2f)), ("Porch", new Vector3(0f, 0f, 3f)) })
        {
            places[name] = Model(name);
            places[name].Position = at;
        }
        var heroine = Model("Heroine");
        heroine.Add(new PositionByTask
        {
            positions = [new("Arrive", 0, places["Lane"]), new("Arrive", 1, places["Door"]), new("Sweep", 1, places["Porch"])],
        });
        // Progress and task records are both in place before the step, as the position is settled
        // when the component starts.
        store.SetInt("TaskCompleted_Arrive", arrived);
        store.SetInt("TaskCompleted_Sweep", swept);
        engine.Scene.Add("Tasks").Add(new DB_Task(store)
        {
            records = [new D_Task_JsonData { id = "Arrive", starCosts = [1] }, new D_Task_JsonData { id = "Sweep", starCosts = [1] }],
        });
        engine.Step();
        Assert.Equal(places[expected].Position, heroine.Position);
    }

    [Fact]
    public void The_roof_fades_away_while_the_heroine_is_inside_and_comes_back_as_she_leaves()
    {
        var roof = Model("Roof");
        var tiles = roof.Add(new MeshRenderer());
        var house = Model("House");
        house.Add(new BoxCollider { Size = new Vector3(4f, 2f, 4f), IsTrigger = true });
        var heroine = Model("Heroine");
        // The house reaches 2 units from its centre and her collider is 0.4 wide in radius, so at
        // 10 she is well outside and the roof starts solid.
        heroine.Position = new Vector3(10f, 0f, 0f);
        var body = heroine.Add(new SphereCollider { Radius = 0.4f });
        house.Add(new RoofTransparencyControl { duviv = body, roofRenderers = [roof] });
        engine.Step();

        heroine.Position = Vector3.Zero;
        engine.Steps(30);
        // The range is wide on purpose: it shows a fade under way without tying the test to an
        // exact speed.
        Assert.InRange(tiles.Color.A, 0.3f, 0.9f);
        Assert.True(roof.ActiveSelf, "half faded, the roof still stands");
        engine.Steps(90);
        Assert.False(roof.ActiveSelf);

        heroine.Position = new Vector3(10f, 0f, 0f);
        // The roof must be active again before it can be seen fading in, so that is checked after
        // two frames and full opacity only later.
        engine.Steps(2);
        Assert.True(roof.ActiveSelf);
        engine.Steps(120);
        Assert.Equal(1f, tiles.Color.A);
    }
}
