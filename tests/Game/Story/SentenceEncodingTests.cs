/*
 * Feeds encoded dialogue strings to D_Dialogue.From and compares the sentences it builds. Read
 * supplies a lookup that knows two characters, then flattens each sentence to speaker, text,
 * portrait clip, face clip and town flag, so one string can state the whole result. A dash there
 * stands for a null clip.
 */
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>How a dialogue's one stored text becomes its sentences, speakers and clips.</summary>
public sealed class SentenceEncodingTests
{
    /// <summary>
    /// The first set holds the portrait clips this character accepts and the second the face clips.
    /// A clip outside its set is dropped.
    /// </summary>
    static readonly D_DialogueCharacter Duviv = new(CharacterId.Duviv, "Duviv", "", new HashSet<string> { "Wave" }, new HashSet<string> { "Talking", "Smile" });
    static readonly D_DialogueCharacter Kevin = new(CharacterId.Kevin, "Kevin", "", new HashSet<string>(), new HashSet<string> { "Talking" });

    static string Read(string sentences)
    {
        var dialogue = D_Dialogue.From(new D_Dialogue_JsonData { id = "D", sentences = sentences },
            id => id switch { CharacterId.Duviv => Duviv, CharacterId.Kevin => Kevin, _ => null });
        return string.Join(" / ", dialogue.sentences.Select(static s =>
            $"{s.characterId}:{s.text}:{s.portraitAnimation ?? "-"}:{s.faceAnimation ?? "-"}:{(s.overrideTownAnimator ? "town" : "still")}"));
    }

    /// <summary>
    /// "||" parts sentences and "::" parts fields in the order speaker, text, portrait, face, town
    /// flag. "Duviv::Bye.::::::False" leaves both clips empty, so the face falls back to Talking
    /// and the flag turns off; without a fifth field it is on. Speaker names match by exact case
    /// and spacing, but line breaks around "||" are tolerated, and an empty sentence is skipped.
    /// Philip is a valid id with no character behind it, so he gets no default face.
    /// </summary>
    [Theory]
    [InlineData("Duviv::Hello!::Wave::Smile||Kevin::Hi.||Duviv::Bye.::::::False",
        "Duviv:Hello!:Wave:Smile:town / Kevin:Hi.:-:Talking:town / Duviv:Bye.:-:Talking:still")]
    [InlineData("A::x||||B::y", "None:x:-:-:town / None:y:-:-:town")]
    [InlineData("Duviv ::Hello", "None:Hello:-:-:town")]
    [InlineData("duviv::Hello", "None:Hello:-:-:town")]
    [InlineData("Duviv::Hi::Dance::Frown", "Duviv:Hi:-:Talking:town")]
    [InlineData("Kevin::Hi::::::True", "Kevin:Hi:-:Talking:town")]
    [InlineData("Duviv::One\n||\nKevin::Two", "Duviv:One:-:Talking:town / Kevin:Two:-:Talking:town")]
    [InlineData("Duviv::a::b, c", "Duviv:a:-:Talking:town")]
    [InlineData("Philip::Hello", "Philip:Hello:-:-:town")]
    public void Sentences_are_read_from_their_encoding(string sentences, string read) => Assert.Equal(read, Read(sentences));

    [Fact]
    public void Sentences_outside_the_dialogue_are_none()
    {
        // Two sentences make 0 and 1 the valid indices, so -1 and 2 give null. The lookup finds no
        // character here, and the text is kept all the same.
        var dialogue = D_Dialogue.From(new D_Dialogue_JsonData { id = "D", sentences = "Duviv::a||Duviv::b" }, static _ => null);
        Assert.Null(dialogue.GetSentence(-1));
        Assert.Null(dialogue.GetSentence(dialogue.TotalSentences));
        Assert.Equal("b", dialogue.GetSentence(1)?.text);
    }
}
