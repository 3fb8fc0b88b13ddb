namespace Wendelmoor.Story;

/// <summary>A conversation: who stands at which portrait place, and its sentences in order.</summary>
public sealed class D_Dialogue
{
    public required string id;
    public (SlotPosition slotPosition, CharacterId characterId)[] characterPositions = [];
    public D_Sentence[] sentences = [];

    const string SentenceSeparator = "||";

    public int TotalSentences => sentences.Length;

    public D_Sentence? GetSentence(int i) => i >= 0 && i < sentences.Length ? sentences[i] : null;

    public SlotPosition GetCharacterPosition(CharacterId characterId) =>
        characterPositions.FirstOrDefault(p => p.characterId == characterId).slotPosition;

    public CharacterId GetCharacter(SlotPosition slot) =>
        characterPositions.FirstOrDefault(p => p.slotPosition == slot).characterId;

    /// <summary>Builds a dialogue from its stored form: line feeds are dropped, sentences split at "||", and empty ones left out.</summary>
    public static D_Dialogue From(D_Dialogue_JsonData data, Func<CharacterId, D_DialogueCharacter?> characters) => new()
    {
        id = data.id,
        characterPositions = [.. data.characterPositions.Select(static p => ((SlotPosition)p.slotPosition, (CharacterId)p.characterId))],
        sentences = [.. data.sentences.Replace("\n", "", StringComparison.Ordinal)
            .Split(SentenceSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(s => D_Sentence.Parse(s, characters))],
    };
}
