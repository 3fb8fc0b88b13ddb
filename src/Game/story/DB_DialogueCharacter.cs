using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The story's characters as the scene sets them up, for the dialogue screen's portraits and name tags.</summary>
public sealed class DB_DialogueCharacter : Component
{
    static DB_DialogueCharacter() => BootResets.Register(static () => Instance = null);

    public static DB_DialogueCharacter? Instance { get; private set; }

    public required IReadOnlyList<D_DialogueCharacter> dialogueCharacters { get; init; }

    protected override void OnCreated() => Instance ??= this;

    public D_DialogueCharacter? GetDialogueCharacter(CharacterId id) => dialogueCharacters.FirstOrDefault(c => c.id == id);
}
