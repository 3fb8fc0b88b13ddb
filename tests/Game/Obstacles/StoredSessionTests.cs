/*
 * Checks how a running level is stored as text and taken back. Each test builds an ObstacleBoard
 * from rows of symbols. The round trip stores its session, tears the field down, rebuilds it from
 * the text and compares a second store with the first. The other two work through
 * SessionInfo.SessionKey in the engine's store, one altering the stored text before loading, one
 * checking whether Save writes at all. SessionInfo.current, FieldAssistant.main and
 * SessionAssistant.main are shared static state, so a test must act on them while its own board is
 * alive.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Goals;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Obstacles;

public sealed class StoredSessionTests
{
    /// <summary>
    /// Six rows of six symbols, matched in size by Covers, so the coordinates used in Extras run
    /// from 0 to 5 on both axes.
    /// </summary>
    private static readonly string[] Everything = ["RGBYPO", "pslnby", "GRBYRG", "BYGRBY", "RG__PO", "YP__RG"];
    private static readonly string[] Covers = ["++++++", "i     ", "d~>h w", "Du    ", "k     ", "g     "];

    /// <summary>
    /// Pairs a goal's name with its integer settings, the list being empty where none are given.
    /// The round trip also compares its length with the number of goals restored.
    /// </summary>
    private static readonly (string, (string, int)[])[] EveryGoal =
    [
        ("StarsGoal", []), ("ColorCollectionGoal", [("count", 2), ("count_0", 9), ("count_1", 4)]), ("FloodGoal", [("count", 1)]),
        ("GummyBearGoal", []), ("IngredientsGoal", [("target", 3), ("active", 2)]), ("TimerGoal", [("timer", 95)]),
        ("ClearGlassGoal", []), ("ClearDirtGoal", []), ("ClearIceGoal", []), ("ClearSandwichGoal", []), ("ClearLockGoal", []),
        ("ClearLavaGoal", []), ("CollectStoneGoal", [("count", 5)]), ("CollectPearlGoal", [("count", 2)]),
    ];

    /// <summary>Adds what a sketch cannot draw: a teleport, an extended generator, the big objects and both board add-ons.</summary>
    private static void Extras(LevelDesign design)
    {
        var teleport = new SlotContent("Teleport", SlotContent.Type.Modifier);
        teleport["target"].Coordinate = new int2(5, 0);
        design.slots.Find(slot => slot.position == new int2(4, 3))!.content.Add(teleport);
        var extended = new SlotContent("GeneratorExtended", SlotContent.Type.Modifier);
        extended["case1"].Text = """<c name="Stone" type="0"><p name="_weight" value="2" /></c>""";
        design.slots.Find(slot => slot.position == new int2(0, 0))!.content.Add(extended);
        design.bigObjects.Add(new BigObjectSettings(new SlotContent("Shell", SlotContent.Type.Block), new int2(2, 0)));
        design.bigObjects.Add(new BigObjectSettings(new SlotContent("GummyBear", SlotContent.Type.Modifier), new int2(4, 0)));
        var wall = new ILevelExtension.LevelExtensionInfo(Content.GetPrefab("Wall"));
        wall[new int2(1, 2), true]!["v"].Bool = true;
        design.extensions.Add(wall);
        var falling = new ILevelExtension.LevelExtensionInfo(Content.GetPrefab("AntiGravitation"));
        // Gives every slot of the design its own entry: Left for column 0, Bottom for the other
        // columns.
        foreach (var slot in design.slots)
            falling[slot.position, true]![slot.position.x == 0 ? "Left" : "Bottom"].Bool = true;
        design.extensions.Add(falling);
    }

    [Fact]
    public void A_board_of_every_content_goal_and_add_on_is_stored_read_back_built_and_stored_again_to_the_same_text()
    {
        using var board = new ObstacleBoard(Everything, Covers, moves: 17, goals: EveryGoal, design: Extras);
        var stored = board.session.ToXml();

        // The old field has to go before CreateField runs, and the restored session is made
        // current first, so what gets built belongs to the text that was read back.
        FieldAssistant.main!.RemoveField();
        var restored = SessionInfo.FromXml(stored);
        SessionInfo.current = restored;
        var building = FieldAssistant.main.StartRoutine(FieldAssistant.main.CreateField());
        // Building spreads over frames, so the engine is stepped until the routine ends; the limit
        // of 600 turns a stuck build into a failed assertion instead of a hang.
        for (var frame = 0; building.IsRunning && frame < 600; frame++)
            board.engine.Step();
        board.engine.Steps(3);

        Assert.Null(FieldAssistant.main.failure);
        Assert.Equal(stored, restored.ToXml());
        // Equal texts alone would not reveal content missing from both, so each name is also
        // looked for as the start of a tag in the first text.
        foreach (var name in (string[])["Ice", "Sandwich", "Lock", "UndeadBlocker", "Glass", "Dirt", "Water", "River", "IngredientHolder", "Teleport",
            "Stone", "Lava", "Ingredient", "LifeBuoy", "Dynamite", "Pearl", "Shell", "GummyBear", "GeneratorExtended", "Wall", "AntiGravitation"])
            Assert.True(stored.Contains($"<{name}", StringComparison.Ordinal), $"{name} is not stored");
        Assert.Equal(EveryGoal.Length, restored.goals.Count);
    }

    [Fact]
    public void A_stored_session_with_one_character_changed_is_refused_and_left_in_place()
    {
        using var board = new ObstacleBoard(Everything, Covers, goals: EveryGoal, design: Extras);
        var store = board.engine.Loop.Store;
        board.session.Save(force: true);
        // The untouched text must load first; only then does the later null show that the changed
        // character caused the refusal.
        Assert.NotNull(SessionInfo.Load());

        var text = store.GetText(SessionInfo.SessionKey);
        // One digit changes and the text stays well-formed XML, so a parsing error cannot account
        // for the refusal. The NotEqual check below proves that the replacement found its target.
        var changed = text.Replace("moves_count=\"10\"", "moves_count=\"19\"", StringComparison.Ordinal);
        Assert.NotEqual(text, changed);
        store.SetText(SessionInfo.SessionKey, changed);

        Assert.Null(SessionInfo.Load());
        Assert.Equal(changed, store.GetText(SessionInfo.SessionKey));
    }

    /// <summary>
    /// The third argument feeds the save_sessions switch and is only part of the expected result.
    /// In the last row the switch is on, but the session is neither allowed nor forced, so true
    /// &amp;&amp; (false || false) expects no key.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Only_a_forced_save_stores_a_session_that_may_not_be_saved_and_nothing_is_stored_when_saving_is_off(bool allowed, bool force, bool written)
    {
        using var board = new ObstacleBoard(["RGB", "GBR"]);
        var store = board.engine.Loop.Store;
        // Clears any earlier save, so the key can exist afterwards only if the Save under test
        // wrote it.
        SessionInfo.RemoveSavedSession();
        board.session.settings.allowsToSave = allowed;
        SessionAssistant.main!.save_sessions = written || allowed;

        board.session.Save(force);

        Assert.Equal(written && (allowed || force), store.HasKey(SessionInfo.SessionKey));
    }
}
