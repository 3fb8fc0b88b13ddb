using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The story's characters as the scene sets them up, for the dialogue screen's portraits and name tags.</summary>
public sealed class DB_DialogueCharacter : Component
{
    public static DB_DialogueCharacter? Instance => Sole<DB_DialogueCharacter>.Instance;

    public required IReadOnlyList<D_DialogueCharacter> dialogueCharacters { get; init; }

    protected override void OnCreated() => Sole<DB_DialogueCharacter>.Claim(this);

    public D_DialogueCharacter? GetDialogueCharacter(CharacterId id) => dialogueCharacters.FirstOrDefault(c => c.id == id);
}
