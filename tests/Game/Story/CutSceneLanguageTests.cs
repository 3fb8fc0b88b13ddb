/*
 * Compiles short scripts with CutSceneCompiler and compares the result as text. In a script, a
 * double bar separates steps, a single bar separates actions that share a step, and commas
 * separate an action's arguments; Compile prints the result with the same bars. Town decides which
 * names resolve, so a dash in the expected text marks an argument that was not found or not given.
 */
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>What the cut-scene command language compiles a script into, against a town that knows a few names.</summary>
public sealed class CutSceneLanguageTests
{
    /// <summary>A town with Duviv and Kevin, the clip Wave, the sound Meow, and every way-point but Kevin's when it has holders.</summary>
    static TestStage Town(bool holders) => new()
    {
        Characters = static name => name is "Duviv" or "Kevin",
        Holders = holders,
        WayPoints = static wayPoint => !wayPoint.Contains("Kevin", StringComparison.Ordinal),
        Clips = static name => name == "Wave",
        Sounds = static name => name == "Meow",
    };

    /// <summary>
    /// The character list is the trailing params argument, so the tests that pass one give holders
    /// first; left out, the list is empty.
    /// </summary>
    static string Compile(string script, bool holders = true, params string[] characters) =>
        string.Join(" || ", new CutSceneCompiler(Town(holders))
            .Compile(new D_CutScene_JsonData { id = "C", characterList = characters, strCutSceneSequencesList = script })
            .cutSceneSequencesList.Select(static step => string.Join(" | ", step.cutSceneSequenceList)));

    /// <summary>
    /// Way-point numbers count up per name over the whole script, so two moves of Duviv in separate
    /// steps end at 1 and 2. Command names are case-sensitive, and an unknown one or an empty step
    /// becomes None(). One argument too many loses the duration: a move then has none, a delay
    /// falls to 0 s and a camera movement to 1 s. Nobody is no character but still gets a
    /// way-point, because Town refuses only those containing Kevin. Line breaks are dropped, even
    /// inside a word.
    /// </summary>
    [Theory]
    [InlineData("", "None()")]
    [InlineData("Move,Duviv,2|CameraMovement||Dialogue||Animate,Kevin,Wave,1.5|Delay,0.5|NewItem",
        "CharacterMovement(Duviv, Duviv_MoveEnd_1, 2s) | CameraMovement(Cam, Cam_MoveEnd_1, 1s) || Dialogue() || CharacterAnimation(Kevin, Wave, 1.5s) | Delay(0.5s) | NewItemAnimation()")]
    [InlineData("Move,Duviv||Move,Duviv", "CharacterMovement(Duviv, Duviv_MoveEnd_1, -) || CharacterMovement(Duviv, Duviv_MoveEnd_2, -)")]
    [InlineData("Move,Duviv,2,x", "CharacterMovement(Duviv, Duviv_MoveEnd_1, -)")]
    [InlineData("Move,Kevin,1", "CharacterMovement(Kevin, -, 1s)")]
    [InlineData("Move,Nobody", "CharacterMovement(-, Nobody_MoveEnd_1, -)")]
    [InlineData("move,Duviv", "None()")]
    [InlineData("Delay|Delay,0.25|Delay,1,2", "Delay(0s) | Delay(0.25s) | Delay(0s)")]
    [InlineData("CameraMovement,2.5|CameraMovement,1,2", "CameraMovement(Cam, Cam_MoveEnd_1, 2.5s) | CameraMovement(Cam, Cam_MoveEnd_2, 1s)")]
    [InlineData("Animate,Duviv,Dance|Animate,Duviv,Wave,soon", "CharacterAnimation(Duviv, -) | CharacterAnimation(Duviv, Wave)")]
    [InlineData("Audio,Meow|Audio,Purr", "Audio(Meow) | Audio(-)")]
    [InlineData("SpeechBubble|SpeechBubble,Left|SpeechBubble,Top,x", "SpeechBubble() | SpeechBubble([Left]) | SpeechBubble()")]
    [InlineData("FadeBlack|FadeBlack,One summer", "FadeBlack([]) | FadeBlack([One summer])")]
    [InlineData("CheckTaskCompletion,S1|CheckTaskCompletion", "CheckTaskCompletion([S1]) | CheckTaskCompletion()")]
    [InlineData("ShowBackground,Art/a.svg|ShowBackground|HideBackground", "ShowStaticBackground([Art/a.svg]) | ShowStaticBackground([]) | HideStaticBackground()")]
    [InlineData("CameraFollow,Kevin|CameraFollow,Ghost", "CameraFollow(Kevin) | CameraFollow(-)")]
    [InlineData("Dia\nlogue||||Dialogue", "Dialogue() || None() || Dialogue()")]
    public void A_script_compiles_into_steps_of_actions_with_their_arguments(string script, string compiled) =>
        Assert.Equal(compiled, Compile(script));

    /// <summary>
    /// The way-point argument is left out altogether here, unlike the dash that stands for one
    /// looked up and not found.
    /// </summary>
    [Fact]
    public void Without_a_holder_a_walk_names_no_way_point_and_numbers_do_not_advance() =>
        Assert.Equal("CharacterMovement(Duviv, 2s) || Positioning(Duviv)", Compile("Move,Duviv,2||Position,Duviv", holders: false));

    /// <summary>
    /// The list becomes a placement step ahead of the script and takes number 1, so the script's
    /// own Position gets 2.
    /// </summary>
    [Fact]
    public void The_character_list_and_later_positions_share_one_count() =>
        Assert.Equal("Positioning(Duviv, Duviv_Position_1) || Positioning(Duviv, Duviv_Position_2) | Positioning()",
            Compile("Position,Duviv|Position", holders: true, "Duviv"));

    /// <summary>
    /// The whole placement step disappears, yet Duviv had already taken number 1, so the script's
    /// first Position still gets 2.
    /// </summary>
    [Fact]
    public void An_empty_name_in_the_character_list_drops_the_placement_but_uses_its_numbers() =>
        Assert.Equal("Positioning(Duviv, Duviv_Position_2)", Compile("Position,Duviv", holders: true, "Duviv", ""));

    /// <summary>
    /// Only a parameter that fails to parse is reported; the bare Delay beside it adds no message.
    /// </summary>
    [Fact]
    public void An_unreadable_delay_is_reported()
    {
        var compiler = new CutSceneCompiler(Town(true));
        compiler.Compile(new D_CutScene_JsonData { id = "C", strCutSceneSequencesList = "Delay,abc|Delay" });
        Assert.Equal(["<color=red>Weird Parameters for CutSceneSequence Type:Delay</color> <color=blue>abc</color>"], compiler.Messages);
    }
}
