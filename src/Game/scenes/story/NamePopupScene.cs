using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The name popup: a dialog with a text box on a sunken tray and a green confirm button; it has no way out but a name.</summary>
public static class NamePopupScene
{
    public const string Name = "NameCat";

    public static C_InputField Build(Node parent)
    {
        C_InputField? popup = null;
        var field = Kit.Element("Field", new Vector2(Theme.ContentWidth, 140f));
        field.Add(KitPictures.Tray.Image());
        var typed = Kit.Text("Text", TextKind.Heading, "", out var typedLabel, new Vector2(Theme.ContentWidth - 60f, 100f));
        typedLabel.Style = typedLabel.Style with { RichText = false };
        typed.SetParent(field);
        var input = field.Add(new InputField { TextLabel = typedLabel });
        // Under the box and always in view, so a greyed confirm button says why.
        var hint = Kit.Text("Hint", TextKind.Caption, "3 to 10 letters", new Vector2(Theme.ContentWidth - 60f, 60f));
        var description = Kit.Text("Description", TextKind.Body, "", out var descriptionLabel, new Vector2(Theme.ContentWidth, 120f));
        descriptionLabel.Style = descriptionLabel.Style with { RichText = false };
        var confirm = Kit.Button("Confirm", Hue.Go, "Confirm", () => popup?.ConfirmButton());
        var dialog = Kit.Dialog("Popup", out var title, () => { },
            Kit.Picture("Cat", "Art/story/portraits/vorad.svg", new Vector2(220f)),
            description,
            field,
            hint,
            confirm);
        title.Style = title.Style with { RichText = false };
        dialog.Find("Card/" + Kit.CloseName)?.SetActive(false);
        dialog.Name = Name;
        dialog.SetParent(parent);
        popup = dialog.Add(new C_InputField { ui = dialog, inputField = input, title = title, description = descriptionLabel, confirm = confirm.GetComponent<Button>() });
        return popup;
    }
}
