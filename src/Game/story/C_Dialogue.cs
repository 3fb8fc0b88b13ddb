using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>
/// The dialogue screen: a sentence at a time in the panel at the foot, the speaker's portrait grown, a tap for the next
/// and a skip for the rest. At the story's naming moments it asks for a cat's name before it goes on.
/// </summary>
public sealed class C_Dialogue(StoredSettings store) : Component
{
    /// <summary>The sentences after which a cat is named, and the stored key of each name.</summary>
    public static readonly (string dialogueId, int sentence, string key)[] NamingMoments =
    [
        ("S2_OpenTheDoor_2", 3, "[CAT1NAME]"),
        ("S18_NameCat_1", 0, "[CAT2NAME]"),
        ("EVENTEND_OSKEREL#0_1", 2, "[TINDRAL1NAME]"),
        ("EVENTEND_OSKEREL#1_1", 2, "[TINDRAL2NAME]"),
        ("EVENTEND_OSKEREL#2_1", 2, "[TINDRAL3NAME]"),
    ];

    public const string NameTitle = "Name The Cat", NameText = "Give the stray cat a name.";

    /// <summary>The stored key of the name asked for and not yet given: a game closed while the popup stood asks again at home.</summary>
    public const string NamePendingKey = "NamePending";

    static C_Dialogue() => BootResets.Register(static () => { OnSentenceEnded = null; OnDialogueEnded = null; });

    public static C_Dialogue? Instance => Sole<C_Dialogue>.Instance;

    public delegate void SentenceEnded(string dialogueId, int sentenceIndex, bool skipped);

    public delegate void DialogueEnded(string dialogueId);

    public static event SentenceEnded? OnSentenceEnded;

    public static event DialogueEnded? OnDialogueEnded;

    public required Node uiParent { get; init; }
    public required DialogueCharacterPortrait[] characterPortraits { get; init; }
    public required Label sentenceText { get; init; }
    public required Node nextButtonImage { get; init; }
    public required Image dialogueBg { get; init; }
    public required string leftCharTalkingDialogueBgSprite { get; init; }
    public required string rightCharTalkingDialogueBgSprite { get; init; }

    D_Dialogue? dialogueRef;
    D_Sentence? sentenceRef;
    Routine? showingSentence;
    int sentenceIndex = -1;

    public D_Dialogue? Shown => uiParent.ActiveSelf ? dialogueRef : null;

    public int SentenceIndex => sentenceIndex;

    protected override void OnCreated()
    {
        Sole<C_Dialogue>.Claim(this);
        uiParent.SetActive(false);
        OnSentenceEnded += AskForName;
        C_HomeState.OnHomeStateChanged += AskAgain;
    }

    protected override void OnDestroyed() => C_HomeState.OnHomeStateChanged -= AskAgain;

    public void Initialise() => sentenceIndex = -1;

    /// <summary>The click of a tap on the dialogue, which the mixer leaves out while sound effects are muted.</summary>
    public void PlayClickButton() => AudioAssistant.PlayOneShot(ButtonSound.ClickSound);

    public void StartDialogue(string id)
    {
        sentenceIndex = -1;
        if (DB_Dialogue.Instance?.GetDialogue(id) is not { } dialogue)
            return;
        dialogueRef = dialogue;
        var characters = DB_DialogueCharacter.Instance;
        foreach (var place in characterPortraits)
            place.Initialise(characters?.GetDialogueCharacter(dialogue.GetCharacter(place.position)));
        uiParent.SetActive(true);
        NextSentence();
    }

    /// <summary>The tap: finishes the sentence that is still coming, else shows the next one.</summary>
    public void NextSentence()
    {
        if (showingSentence is { IsRunning: true })
            EndSentence();
        else
            ShowNextSentence();
    }

    void ShowNextSentence()
    {
        if (dialogueRef?.GetSentence(++sentenceIndex) is not { } sentence)
        {
            HideDialogue();
            return;
        }
        sentenceRef = sentence;
        nextButtonImage.SetActive(false);
        var slot = dialogueRef.GetCharacterPosition(sentence.characterId);
        dialogueBg.Picture = slot is SlotPosition.Left1 or SlotPosition.Left2 && sentence.characterId != CharacterId.None
            ? leftCharTalkingDialogueBgSprite : rightCharTalkingDialogueBgSprite;
        foreach (var place in characterPortraits)
        {
            if (place.CharacterRef is null)
                continue;
            if (sentence.characterId != CharacterId.None && place.CharacterRef.id == sentence.characterId)
            {
                place.Focus();
                if (sentence.portraitArt is { } art)
                    place.ChangePortraitArt(art);
                if (sentence.portraitAnimation is { } body)
                    place.AnimatePortrait(body, sentence.overrideTownAnimator);
                if (sentence.faceAnimation is { } face)
                    place.AnimateFace(face);
            }
            else
            {
                place.Hide();
            }
        }
        showingSentence = StartRoutine(Showing(sentence));
    }

    IEnumerator Showing(D_Sentence sentence)
    {
        sentence.text = SpecialNames.ReplaceSpecialName(sentence.text);
        sentenceText.Text = sentence.text;
        yield return Wait.Frame;
        EndSentence();
    }

    void EndSentence()
    {
        var routine = showingSentence;
        showingSentence = null;
        sentenceText.Text = sentenceRef?.text ?? "";
        nextButtonImage.SetActive(true);
        OnSentenceEnded?.Invoke(dialogueRef!.id, sentenceIndex, false);
        StopRoutine(routine);
    }

    public void SkipDialogue()
    {
        if (dialogueRef is null || !uiParent.ActiveSelf)
            return;
        if (showingSentence is { IsRunning: true })
        {
            StopRoutine(showingSentence);
            showingSentence = null;
            OnSentenceEnded?.Invoke(dialogueRef.id, sentenceIndex, true);
        }
        while (sentenceIndex + 1 < dialogueRef.TotalSentences)
            OnSentenceEnded?.Invoke(dialogueRef.id, ++sentenceIndex, true);
        HideDialogue();
    }

    void HideDialogue()
    {
        uiParent.SetActive(false);
        OnDialogueEnded?.Invoke(dialogueRef!.id);
    }

    /// <summary>At a naming moment the dialogue steps aside for the name popup, and comes back unless it was skipped.</summary>
    void AskForName(string dialogueId, int index, bool skipped)
    {
        var moment = Array.FindIndex(NamingMoments, m => m.dialogueId == dialogueId && m.sentence == index);
        if (moment < 0 || C_InputField.Instance is not { } field)
            return;
        var key = NamingMoments[moment].key;
        uiParent.SetActive(false);
        Ask(field, key, () =>
        {
            if (skipped)
                return;
            uiParent.SetActive(true);
            ShowNextSentence();
        });
    }

    /// <summary>Back home, the name that a game closed at its popup never got is asked for again, so no story text shows the cat's token.</summary>
    void AskAgain(C_HomeState.HomeState state)
    {
        if (state != C_HomeState.HomeState.Home || !store.HasKey(NamePendingKey) || C_InputField.Instance is not { IsOpen: false } field || uiParent.ActiveSelf)
            return;
        var key = store.GetText(NamePendingKey);
        if (store.HasKey(key))
        {
            store.DeleteKey(NamePendingKey);
            store.RequestSave();
            return;
        }
        Ask(field, key, static () => { });
    }

    /// <summary>Shows the name popup for a cat and stores the name it is given; until then the name is kept as asked for.</summary>
    void Ask(C_InputField field, string key, Action named)
    {
        field.OnConfirmEvent += name =>
        {
            store.SetText(key, name);
            store.DeleteKey(NamePendingKey);
            store.RequestSave();
            named();
        };
        store.SetText(NamePendingKey, key);
        store.RequestSave();
        field.Show(NameTitle, NameText);
    }
}
