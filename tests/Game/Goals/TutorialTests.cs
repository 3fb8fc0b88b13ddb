/*
 * Plays tutorial scripts inside a booted game and checks what they do to the board, the
 * characters, the booster settings and the move count. Levels wraps a script into level 1, Driver
 * boots the game with it, and Autoplayer taps and drags as a player would, waiting on conditions
 * rather than fixed times. Tutorial state such as Slot.interactive and ActionCharacter.characters
 * is static, so several tests check that it is cleared when a script ends or is quit. The order in
 * which steps hear of their start and end is checked on a bare TestEngine with recording steps.
 */
using System.Collections;
using System.Numerics;
using System.Security;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Goals.Tutorial;
using Wendelmoor.Harness;
using Wendelmoor.Session;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Tests.Game.Scenes;
using Wendelmoor.Tests.Game.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Goals;

/// <summary>Tutorial scripts played through the real game by pointer on the four-by-four fixture board, whose sure move drags (3, 0) left.</summary>
public sealed class TutorialTests
{
    const string Field = "Interface/Canvas/Pages/Field/";
    const string FieldGear = "Interface/Canvas/Pages/FieldExit/FieldSettings/SettingsButton";
    const string FieldQuit = FieldGear + "/DropDown/List/Quit";
    const string QuestionConfirm = "Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Confirm";
    const string Words = "Interface/Canvas/Tutorial/SpeechBubble/Body/Words";

    /// <summary>Every kind of step, an element that names no step and a delay without its seconds, which are both left out.</summary>
    const string EveryStep = """
        <script>
          <ActionSettings keyPath="first" mBooster="0" sBooster="0" hints="0" rollback="1" />
          <ActionCharacter prefab="Tansy" corner="0" type="0" pose="Wave" />
          <ActionSay corner="0" text="Hello" />
          <ActionNobodyKnows text="skipped" />
          <ActionDelay></ActionDelay>
          <ActionCharacter prefab="Tansy" corner="0" type="0" pose="Point" />
          <ActionHighlightSlots slots="(3, 0);(2, 0)" autohide="1" />
          <ActionLimitInteraction slots="(3, 0);(2, 0)" />
          <ActionHelper slots="(3, 0);(2, 0)" looping="1" autohide="1" />
          <ActionSay corner="0" text="Drag it" />
          <ActionWaitNextMove skip="0" />
          <ActionLimitInteraction disable="1" />
          <ActionAddBomb prefab="SimpleBomb" slots="(0, 3);(9, 9)" />
          <ActionDelay>0.5</ActionDelay>
          <ActionCharacter corner="0" type="1" />
        </script>
        """;

    /// <summary>A tutorial that is left in the middle: it waits for a move that never comes.</summary>
    const string Waiting = """
        <script>
          <ActionSettings mBooster="0" sBooster="0" hints="0" rollback="1" />
          <ActionLimitInteraction slots="(3, 0)" />
          <ActionCharacter prefab="Tansy" corner="1" type="0" pose="Think" />
          <ActionHighlightSlots slots="(3, 0)" autohide="0" />
          <ActionWaitNextMove skip="1" />
        </script>
        """;

    [Fact]
    public void A_tutorial_of_every_step_kind_plays_to_its_end_skipping_its_broken_steps_and_leaves_the_level_whole()
    {
        // The fixture gives level 1 five moves, and the move counts asserted below start from that
        // number.
        using var game = Driver.Boot(Levels(EveryStep).Options);
        Autoplayer.TapPlay(game).Until(() => game.IsShown(Autoplayer.BubbleTap), "the first words");

        Assert.Equal("Hello", game.Label(Words));
        Assert.True(SessionAssistant.main!.dialogRunning);
        Assert.False(SessionInfo.current!.settings.mBoostersEnable);
        // The bubble alone would not tell the two speeches apart, so the wait also asks for the
        // new text. By then the steps between the two speeches have run, and their effects can be
        // checked together.
        game.Tap(Autoplayer.BubbleTap).Until(() => game.IsShown(Autoplayer.BubbleTap) && game.Label(Words) == "Drag it", "the second words");
        Assert.Equal([new int2(3, 0), new int2(2, 0)], Slot.interactive);
        Assert.True(ActionHighlightSlots.highlight!.IsShown());
        Assert.Equal("Point", ActionCharacter.current![ActionCharacter.Corner.Left]!.currentPose!.Node.Name);
        // Held in a variable because its slots are checked again after the tutorial has ended. The
        // script's looping="1" is what gives PingPong here.
        var hand = Assert.Single(ILiveContent.GetAll<DialogueHelper>());
        Assert.Equal(DialogueHelper.LoopingMode.PingPong, hand.loopingMode);

        game.Tap(Autoplayer.BubbleTap).Until(() => !game.IsShown(Autoplayer.BubbleTap), "the bubble to go");
        // (0, 3) is not among the interactive slots, so this drag must cost nothing and the count
        // stays at 5. The drag from (3, 0) is the allowed one, and it lets ActionWaitNextMove
        // finish.
        Autoplayer.DragChip(game, new int2(0, 3), Side.Right);
        Assert.Equal(5, SessionInfo.current.GetMovesCount());
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => !SessionAssistant.main.dialogRunning, "the tutorial to end");

        // The bomb step names (0, 3) and (9, 9). The second lies outside the four-by-four board,
        // and the script still has to place the first bomb and reach its end.
        Assert.IsAssignableFrom<SimpleBomb>(Slot.HasSlot(0, 3)!.chip);
        Assert.Null(Slot.interactive);
        // The script turned both boosters and the hints off, with rollback="1". Once it is over
        // they must be on again, and saving must be allowed.
        Assert.True(SessionInfo.current.settings is { mBoostersEnable: true, sBoostersEnable: true, showHints: true, allowsToSave: true });
        Assert.Null(ActionCharacter.characters);
        Assert.Empty(ILiveContent.GetAll<Dialogue>());
        Assert.Empty(hand.slots);
    }

    /// <summary>
    /// Tall and wide windows are both covered, since the places of Tansy, the boosters and the
    /// bubble on screen depend on the window's shape.
    /// </summary>
    [Theory]
    [InlineData(ActionCharacter.Corner.Left, 540, 960)]
    [InlineData(ActionCharacter.Corner.Right, 540, 960)]
    [InlineData(ActionCharacter.Corner.Left, 360, 640)]
    [InlineData(ActionCharacter.Corner.Right, 1600, 900)]
    public void Tansy_in_either_corner_leaves_every_booster_button_in_sight_and_the_bubble_tail_reaches_her_at_any_window_size(ActionCharacter.Corner corner, int width, int height)
    {
        var script = $"""
            <script>
              <ActionSettings mBooster="1" sBooster="0" hints="0" rollback="1" />
              <ActionCharacter prefab="Tansy" corner="{(int)corner}" type="0" pose="Wave" />
              <ActionSay corner="{(int)corner}" text="Hello" />
            </script>
            """;
        using var game = Driver.Boot(Levels(script).Options with { PixelWidth = width, PixelHeight = height });
        // The boxes are measured one second after the words appear, not on the first frame that
        // shows the bubble.
        Autoplayer.TapPlay(game).Until(() => game.IsShown(Autoplayer.BubbleTap), "the first words").Seconds(1f);

        var tansy = OnScreen.Box(ActionCharacter.current![corner]!.Node);
        var boosters = game.Scene.Find(Field + "Boosters")!.Children.Where(static button => button.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this line a wrong path or hidden buttons
        // would let the overlap check succeed without comparing anything.
        Assert.NotEmpty(boosters);
        Assert.All(boosters, booster =>
        {
            var box = OnScreen.Box(booster);
            Assert.False(OnScreen.Overlap(tansy, box), $"Tansy at {tansy} covers {booster.Name} at {box}");
        });

        // The tail's tip stands on the point of Tansy it reaches for, and its far end on the middle of the bubble's card.
        var bubble = Assert.Single(ILiveContent.GetAll<SpeechBubble>());
        var tail = bubble.arrow!.Node;
        var connector = ActionCharacter.current[corner]!.currentPose!.bubbleConnector!;
        Assert.True(Vector3.Distance(tail.Position, connector.Position) < 0.01f, $"the tail's tip at {tail.Position}, Tansy's point at {connector.Position}");
        // (0, 1, 0) in the tail's own space is its far end. Going through TransformPoint brings in
        // the tail's rotation and stretch, so the check holds for a tail of any length or slant.
        var farEnd = tail.TransformPoint(Vector3.UnitY);
        Assert.True(Vector3.Distance(farEnd, tail.Parent!.Position) < 0.01f, $"the tail's far end at {farEnd}, the card's middle at {tail.Parent.Position}");
    }

    /// <summary>The board is open only to the sure move, and the hand runs over it from (3, 0) to (2, 0) and jumps back.</summary>
    const string Pointing = """
        <script>
          <ActionSettings mBooster="0" sBooster="0" hints="0" rollback="1" />
          <ActionLimitInteraction slots="(3, 0);(2, 0)" />
          <ActionHelper slots="(3, 0);(2, 0)" looping="0" autohide="1" />
          <ActionWaitNextMove skip="0" />
        </script>
        """;

    [Fact]
    public void A_swap_the_tutorial_does_not_ask_for_leans_back_unspent_and_the_hand_starts_its_path_again()
    {
        using var game = Driver.Boot(Levels(Pointing).Options);
        // The helper may exist before it has a path, so the wait also asks for slots in it.
        // Otherwise the distances below could be measured from a hand that is not yet pointing.
        Autoplayer.TapPlay(game).Until(() => Autoplayer.WaitsForMove() && ILiveContent.GetAll<DialogueHelper>().Any(static hand => hand.slots.Count > 0), "the hand");
        var hand = Assert.Single(ILiveContent.GetAll<DialogueHelper>());
        var first = Slot.WorldPosition(new int2(3, 0));
        // A local function, so the distance is measured afresh at each call. Only X and Y count,
        // as the hand's depth may differ from the board's.
        float FromFirst() => new Vector2(hand.Node.LocalPosition.X - first.X, hand.Node.LocalPosition.Y - first.Y).Length();
        // The band shows that the hand has left (3, 0) but is still near it. Catching it this
        // early gives the refused drag a known starting point.
        game.Until(() => FromFirst() is > 0.1f and < 0.2f, "the hand to set off along its path");

        // Chip and position are taken before the drag, so that the end of the test can tell the
        // same chip back in its place from a similar one that replaced it.
        var refused = Slot.HasSlot(0, 3)!.chip!;
        var home = Slot.HasSlot(0, 3)!.Position;
        Autoplayer.DragChip(game, new int2(0, 3), Side.Right);
        // Untouched, the hand would be well on its way to (2, 0) by now; told of the kept-out swap it went back to (3, 0).
        Assert.True(FromFirst() < 0.3f, $"the hand stands {FromFirst()} from the first cell of its path");
        var lean = 0f;
        // The lean is brief, so its largest distance is collected over 30 frames. A single sample
        // could fall before the chip moves or after it is back.
        for (var frame = 0; frame < 30; frame++)
        {
            lean = MathF.Max(lean, Vector3.Distance(refused.Position, home));
            game.Frames(1);
        }

        Assert.True(lean > 0.05f, $"the chip leant only {lean}");
        Assert.Equal(home, refused.Position);
        Assert.Same(refused, Slot.HasSlot(0, 3)!.chip);
        // The refused swap leaves all five moves. The allowed one further down spends exactly one,
        // leaving 4, which shows that the limit did not block the board altogether.
        Assert.Equal(5, SessionInfo.current!.GetMovesCount());
        Assert.True(Autoplayer.WaitsForMove());
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        game.Until(() => !SessionAssistant.main!.dialogRunning, "the tutorial to end");
        Assert.Equal(4, SessionInfo.current.GetMovesCount());
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_tutorial_leaves_the_next_level_whole()
    {
        using var game = Driver.Boot(Levels(Waiting).Options);
        // Quitting has to happen while the script is truly waiting, with its slot limit, highlight
        // and character in place, or there would be nothing left over to clean up.
        Autoplayer.TapPlay(game).Until(() => SessionAssistant.main!.dialogRunning && Autoplayer.WaitsForMove(), "the tutorial to wait for a move");
        Assert.Equal([new int2(3, 0)], Slot.interactive);

        // The drop-down's Quit lies under the gear, so the gear is tapped first, and the question
        // box must be confirmed before the game goes home.
        game.Tap(FieldGear).Tap(FieldQuit).Tap(QuestionConfirm).Until(() => StoryPlayer.AtHome(game), "the way home");
        Assert.False(SessionAssistant.main!.dialogRunning);
        Assert.Null(Slot.interactive);
        Assert.Null(ActionCharacter.characters);

        // Level 2 has no script of its own, so a booster still switched off or a slot still
        // limited there could only come from the tutorial that was quit.
        LevelAssistant.SelectDesign(2);
        Autoplayer.PressMenuPlay(game).Until(Autoplayer.WaitsForMove, "level 2 to wait for a move");
        Assert.True(SessionInfo.current!.settings is { mBoostersEnable: true, allowsToSave: true });
        game.Tap(Field + "Boosters/GloveBooster").Until(() => ControlAssistant.main!.GetMode() == ControlMode.Click, "the glove to be armed");
        // With the glove armed the control mode is Click, and this otherwise valid swap leaves the
        // count at 5. The glove can only be armed if the quit tutorial gave the boosters back.
        Autoplayer.DragChip(game, new int2(3, 0), Side.Left);
        Assert.Equal(5, SessionInfo.current.GetMovesCount());
    }

    [Fact]
    public void A_tutorial_killed_as_its_step_ends_starts_no_further_step()
    {
        using var engine = new TestEngine();
        var heard = new List<string>();
        // Both steps write to one list, so the list shows the order of events across them and not
        // only within each.
        var dialogue = engine.Scene.Add("Dialogue").Add(new Dialogue { actions = [new Heard(1, heard), new Heard(2, heard)] });
        dialogue.Show();
        // The first step ends in this frame, after the script was looked at; the script would go on in the next.
        engine.Step();
        Assert.Equal(["1 starts", "1 runs", "1 ends"], heard);

        // The first step has ended but the second has not begun, which is the gap where a kill
        // could be missed. Two more frames give the script the chance to go on, and "2 starts"
        // must not appear. Both steps still hear the end, even the one that never ran.
        dialogue.Kill();
        engine.Steps(2);
        Assert.Equal(["1 starts", "1 runs", "1 ends", "1 hears the end", "2 hears the end"], heard);
        Assert.False(dialogue.IsAlive);
    }

    /// <summary>
    /// Only a leading "Action" is dropped: "ActionWaitNextMove" becomes "Wait Next Move", while
    /// "Helper" has no such prefix and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("ActionWaitNextMove", "Wait Next Move")]
    [InlineData("ActionSay", "Say")]
    [InlineData("Helper", "Helper")]
    public void A_steps_name_drops_its_prefix_and_spaces_its_words(string className, string name) =>
        Assert.Equal(name, ActionInfo.GetName(className));

    /// <summary>A step that tells what it hears of its own moments, and runs for one frame.</summary>
    sealed class Heard(int number, List<string> heard) : ActionInfo
    {
        public override IEnumerator Logic()
        {
            // Written when the coroutine is first advanced, not when Logic is called. The yield
            // then holds "ends" back until the next advance.
            heard.Add($"{number} runs");
            yield return null;
            heard.Add($"{number} ends");
        }

        public override void OnActionStart(ActionInfo step)
        {
            // The starting step is passed in as an argument, so a step must check that it is the
            // one meant. Otherwise it would also write a line for another step's start.
            if (step == this)
                heard.Add($"{number} starts");
        }

        public override void OnDialogueComplete() => heard.Add($"{number} hears the end");

        /// <summary>
        /// These steps are created in code and hold nothing that is stored in a level, so saving
        /// and loading are left empty.
        /// </summary>
        public override void Serialize(XElement element)
        {
        }

        public override void Deserialize(XElement element)
        {
        }
    }

    /// <summary>Level 1 with the script as its tutorial, and level 2 without one.</summary>
    static FixtureLevels Levels(string script)
    {
        // The script travels as text inside the level element, so its markup is escaped: <script>
        // becomes &lt;script&gt;. Unescaped, it would be parsed as child elements of the level
        // file.
        var extension = $"""<extensions><exten type="Dialogue"><level name="actions" value="0" color="0">{SecurityElement.Escape(script)}</level></exten></extensions>""";
        // The replacement depends on the fixture containing exactly "<extensions />". If that text
        // changes, Replace returns the level as it was, and the tests run without a tutorial.
        return new(("a.xml", FixtureLevels.Level(1, moves: 5, thirdStar: 100000).Replace("<extensions />", extension, StringComparison.Ordinal)),
            ("b.xml", FixtureLevels.Level(2, moves: 5, thirdStar: 100000)));
    }
}
