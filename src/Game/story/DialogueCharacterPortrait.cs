using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>One of the dialogue screen's four portrait places: the speaker's 3D model grows and shows its name tag, the others shrink back.</summary>
public sealed class DialogueCharacterPortrait : Component
{
    static readonly Vector3 FocusScale = new(1.2f, 1.2f, 1f), HideScale = new(0.8f, 0.8f, 1f);

    /// <summary>The face a portrait rests on while another speaks.</summary>
    public const string Listening = "Idle";

    public SlotPosition position;
    public required Node nameGo { get; init; }
    public required Label nameText { get; init; }
    public required UiRect rectTransform { get; init; }

    /// <summary>Where the portrait model stands, seen by the portrait camera; it follows this place and its scale.</summary>
    public required Node modelParent { get; init; }

    /// <summary>The layer the portrait camera draws, which the model and all its parts are put on.</summary>
    public int modelLayer { get; init; }

    /// <summary>How the model turns towards the middle of the screen from its place.</summary>
    public Vector3 modelTurn { get; init; }

    public Node? model { get; private set; }
    public Animator? modelAnimator { get; private set; }
    public FaceController? faceController { get; private set; }
    public Animator? townModelAnimator { get; private set; }
    public D_DialogueCharacter? CharacterRef { get; private set; }

    public void Initialise(D_DialogueCharacter? character)
    {
        CharacterRef = character;
        nameGo.SetActive(false);
        if (model is not null)
            model.Destroy();
        (model, modelAnimator, faceController, townModelAnimator) = (null, null, null, null);
        if (character is null)
        {
            Node.SetActive(false);
            modelParent.SetActive(false);
            return;
        }
        nameText.Text = AppShell.SpecialNames.ReplaceSpecialName(character.name);
        Node.LocalScale = Vector3.One;
        if (character.portraitModel?.Invoke() is { } built)
        {
            model = built.Node;
            model.SetParent(modelParent);
            model.LocalEulerAngles = modelTurn;
            SetLayer(model, modelLayer);
            modelAnimator = model.GetComponentInChildren<Animator>();
            faceController = model.GetComponentInChildren<FaceController>();
        }
        townModelAnimator = character.townModel?.GetComponentInChildren<Animator>();
        Node.SetActive(true);
        modelParent.SetActive(true);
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
        faceController?.ChangeFace(Listening);
    }

    /// <summary>Fades the body, and the town's model unless the sentence keeps it still, into the clip's state over a twentieth of its length.</summary>
    public void AnimatePortrait(string clip, bool overrideTownModelAnimator)
    {
        CrossFade(modelAnimator, clip);
        if (overrideTownModelAnimator)
            CrossFade(townModelAnimator, clip);
    }

    public void AnimateFace(string clip) => faceController?.ChangeFace(clip);

    /// <summary>Portraits are models, so a sentence's picture changes nothing.</summary>
    public void ChangePortraitArt(string? picture)
    {
    }

    protected override void OnDisabled() => modelParent.SetActive(false);

    protected override void OnEnabled() => modelParent.SetActive(model is not null);

    static void CrossFade(Animator? animator, string clip)
    {
        if (animator is not null && animator.States.TryGetValue(clip, out var state))
            animator.CrossFadeInFixedTime(clip, state.Clip.Length * 0.05f);
    }

    static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
