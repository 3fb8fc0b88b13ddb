using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>One of the dialogue screen's four portrait places: the speaker's grows and shows its name tag, the others shrink back.</summary>
public sealed class DialogueCharacterPortrait : Component
{
    static readonly Vector3 FocusScale = new(1.2f, 1.2f, 1f), HideScale = new(0.8f, 0.8f, 1f);

    public SlotPosition position;
    public required Node nameGo { get; init; }
    public required Label nameText { get; init; }
    public required Image portrait { get; init; }

    /// <summary>Plays the body's clips, such as a wave or a hop.</summary>
    public required ClipPlayer modelAnimator { get; init; }

    /// <summary>Plays the face's clips, such as talking.</summary>
    public required ClipPlayer faceController { get; init; }

    public D_DialogueCharacter? CharacterRef { get; private set; }

    public void Initialise(D_DialogueCharacter? character)
    {
        CharacterRef = character;
        nameGo.SetActive(false);
        if (character is null)
        {
            Node.SetActive(false);
            return;
        }
        nameText.Text = AppShell.SpecialNames.ReplaceSpecialName(character.name);
        portrait.Picture = character.defaultPortraitArt;
        Node.LocalScale = Vector3.One;
        Node.SetActive(true);
    }

    public void Focus()
    {
        Node.LocalScale = FocusScale;
        nameGo.SetActive(true);
    }

    public void Hide()
    {
        Node.LocalScale = HideScale;
        nameGo.SetActive(false);
    }

    public void AnimatePortrait(string clip) => modelAnimator.CrossFade(clip, (modelAnimator[clip]?.Length ?? 0f) * 0.05f);

    public void AnimateFace(string clip) => faceController.Play(clip);
}
