using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The rename panel: a dialog of the story's cats, each on a tray with its picture, its name and a rename button; and the round button that opens it.</summary>
public static class RenamePanelScene
{
    public const string Name = "RenameCats", ButtonName = "RenameCats";
    const float RowHeight = 220f, IconSize = 170f;
    const string Icon = "Art/icons/rename.svg";

    /// <summary>The nameable cats: their tokens, pictures and what brings each of them.</summary>
    static readonly (string Key, string Picture, string? Task, int Progress, int Ladder)[] Cats =
    [
        ("[CAT1NAME]", "Art/story/portraits/vorad.svg", RenameCatPanel.FirstCatTask, 1, -1),
        ("[CAT2NAME]", "Art/story/portraits/zavivo.svg", "S18_NameCat", 1, -1),
        ("[TINDRAL1NAME]", Icon, null, 0, 0),
        ("[TINDRAL2NAME]", Icon, null, 0, 1),
        ("[TINDRAL3NAME]", Icon, null, 0, 2),
    ];

    public static RenameCatPanel Build(Node parent, StoredSettings store)
    {
        RenameCatPanel? panel = null;
        var listings = Cats.Select(c => Row(c.Key, c.Picture, c.Task, c.Progress, c.Ladder, store)).ToArray();
        var rows = Kit.Column("Rows", [.. listings.Select(static l => l.Node)]).WithSpacing(18f);
        var dialog = Kit.Dialog("Panel", "Cat Names", () => panel?.Close(),
            Kit.Text("Caption", TextKind.Caption, "Every cat deserves a good name.", new Vector2(Theme.ContentWidth, 70f)),
            rows);
        var player = Kit.PanelPlayer(dialog);
        var blocker = Kit.Blocker(dialog);
        var holder = Kit.Layer(Name, dialog);
        holder.SetParent(parent);
        panel = holder.Add(new RenameCatPanel
        {
            panelObj = dialog,
            blocker = blocker,
            panelAnim = player,
            store = store,
            listings = listings,
            catIcon = "Art/story/portraits/vorad.svg",
        });
        return panel;
    }

    /// <summary>The round teal button that opens the panel, for the town's interface to stand where it likes.</summary>
    public static Node OpenButton()
    {
        var button = Kit.IconButton(ButtonName, KitPictures.RoundTeal, static () => RenameCatPanel.Instance?.Open(), 180f);
        Kit.Picture("Icon", Icon, new Vector2(120f)).SetParent(button.FindChild("Face")!.FindChild("Body")!);
        Kit.At(new Vector2(0.5f, -0.12f), Kit.Text("Name", TextKind.Amount, "Names", new Vector2(260f, 70f))).SetParent(button);
        return button;
    }

    /// <summary>A cat's row: its picture, its name as typed, and the button that asks for a new one.</summary>
    static CatRenameListing Row(string key, string picture, string? task, int progress, int ladder, StoredSettings store)
    {
        CatRenameListing? listing = null;
        var name = Kit.Text("CatName", TextKind.Heading, "", out var label, new Vector2(330f, 110f));
        label.Style = label.Style with { RichText = false };
        var rename = Kit.Button("Rename", Hue.Tool, "Rename", () => listing?.OpenRenamePanel(), 260f);
        var row = Kit.Element(key.Trim('[', ']'), new Vector2(Theme.ContentWidth, RowHeight),
            Kit.At(new Vector2(0.13f, 0.5f), Kit.Picture("Cat", picture, new Vector2(IconSize))),
            Kit.At(new Vector2(0.48f, 0.5f), name),
            Kit.At(new Vector2(0.83f, 0.5f), rename));
        row.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        listing = row.Add(new CatRenameListing
        {
            store = store,
            checkForTask = task is not null,
            taskId = task ?? "",
            taskRequiredProgress = progress,
            checkForTindralEvent = ladder >= 0,
            tindralIndex = ladder,
            catNamePPKey = key,
            catName = label,
        });
        return listing;
    }
}
