/*
 * Loads the story's dialogues, finds them by id and checks who stands where in each. Load hands
 * every record to D_Dialogue.From together with a lookup into DB_DialogueCharacter, so that
 * component should exist before this table loads. CheckValueError tests only the character
 * positions, not the sentences.
 */
using Vantrel.GameCore;

namespace Wendelmoor.Story;

/// <summary>The story's dialogues, each opened by its id.</summary>
public sealed class DB_Dialogue : StoryTable<D_Dialogue_JsonData>
{
    /// <summary>
    /// The largest number of character positions a dialogue may have before the check complains.
    /// </summary>
    const int Places = 4;

    public static DB_Dialogue? Instance => Sole<DB_Dialogue>.Instance;

    public readonly List<D_Dialogue> dialogues = [];

    protected override string Resource => "Dialogue";

    protected override void Load(D_Dialogue_JsonData[] stored)
    {
        Sole<DB_Dialogue>.Claim(this);
        dialogues.Clear();
        var characters = DB_DialogueCharacter.Instance;
        // Records without an id are skipped. If the character table is absent, the lookup answers
        // null for each id instead of failing.
        foreach (var data in stored.Where(static d => d.id.Length > 0))
            dialogues.Add(D_Dialogue.From(data, id => characters?.GetDialogueCharacter(id)));
    }

    public D_Dialogue? GetDialogue(string id) => dialogues.Find(d => d.id == id);

    public override IReadOnlyList<string> CheckValueError()
    {
        var found = new List<string>();
        foreach (var d in dialogues)
        {
            var lines = new List<string>();
            var places = d.characterPositions;
            if (places.Length > Places)
                lines.Add("<color=red>Dialogue have more than 4 character positions which is not possible now.</color>");
            // Undefined slots are grouped like real ones, so two positions without a slot give
            // this message as well as the one about a missing slot. The character test below works
            // the same way.
            if (places.GroupBy(static p => p.slotPosition).Any(static g => g.Count() > 1))
                lines.Add("<color=red>Dialogue has one/more positions taken up by multiple characters.</color>");
            if (places.GroupBy(static p => p.characterId).Any(static g => g.Count() > 1))
                lines.Add("<color=red>Dialogue has characters taking up multiple slots.</color>");
            if (places.Any(static p => p.slotPosition == SlotPosition.None))
                lines.Add("<color=red>Dialogue has character position with no slot defined.</color>");
            if (places.Any(static p => p.characterId == CharacterId.None))
                lines.Add("<color=red>Dialogue has character position with no character defined.</color>");
            Report($"<color=green>Checking Dialogue </color><color=blue>{d.id}</color>", lines, found);
        }
        return found;
    }
}
