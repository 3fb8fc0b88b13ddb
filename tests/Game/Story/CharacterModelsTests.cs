/*
 * Builds story characters through CastLooks.Create inside a booted game and looks up animation
 * states by name on their bodies and faces. One theory covers every id but None, and a separate
 * fact holds Duviv to a longer list of states and to hidden props. A state missing from a model
 * fails here under its own name, because the name is passed as the assertion's message.
 */
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The story's characters as models: each builds with a body that has the states the town and the dialogues name, and a face that talks.</summary>
public sealed class CharacterModelsTests
{
    static readonly string[] DialogueBody = ["Idle", "Wave", "Jump", "Nod", "Shake"];

    static readonly string[] HeroineBody =
        ["BreathingIdle", "GirlWalk", "Turn", "Talk", "TakePhoneOut", "LookAtPhone", "KeepPhone", "TakePhoneToEar", "TalkOnPhone", "Selfie", "Yawn", "Reading", "SitOnChair"];

    /// <summary>
    /// The cases come from the enum itself, so a newly added id is tested without touching this
    /// class.
    /// </summary>
    public static TheoryData<CharacterId> Everyone => [.. Enum.GetValues<CharacterId>().Where(static id => id != CharacterId.None)];

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Every_character_builds_with_a_body_and_a_talking_face(CharacterId id)
    {
        using var game = Driver.Boot();
        var character = CastLooks.Create(id);

        Assert.NotNull(character);
        Assert.Equal(id, character.id);
        Assert.True(character.face.faceAnim.States.ContainsKey(D_DialogueCharacter.Talking));
        // Having the state is not enough: ChangeFace must also put the face's animator into it.
        character.face.ChangeFace(D_DialogueCharacter.Talking);
        Assert.True(character.face.faceAnim.IsInState(D_DialogueCharacter.Talking));
        // These two are excused only from the dialogue body states; their faces are still checked
        // above.
        if (id is not (CharacterId.Vorad or CharacterId.Zavivo))
            Assert.All(DialogueBody, state => Assert.True(character.body.States.ContainsKey(state), state));
    }

    [Fact]
    public void Duviv_has_every_idle_action_and_her_props_start_hidden()
    {
        using var game = Driver.Boot();
        var duviv = CastLooks.Create(CharacterId.Duviv)!;

        Assert.All(HeroineBody, state => Assert.True(duviv.body.States.ContainsKey(state), state));
        Assert.All(StoryCharacter.Props, prop => Assert.False(duviv.Prop(prop)!.ActiveSelf, prop));
    }

    [Fact]
    public void There_is_no_model_for_no_character() => Assert.Null(CastLooks.Create(CharacterId.None));
}
