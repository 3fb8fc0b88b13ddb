/*
 * Builds the task dialog once and hands C_Task a template from which its rows are made. Build
 * wires a masked scroll window, the dialog, its blocker and its player into a QuestPanel and a
 * C_Task on one holder layer, while Row makes a single row with a QuestListing that holds
 * references to its labels, pips and button. Both button callbacks reach their component through a
 * local that is filled in only after the dialog or row exists.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The task list: a dialog with a scrolling column of task rows, each with its picture, its text, its stages and a green star-price button.</summary>
public static class TaskListScene
{
    public const string Name = "Tasks", RowName = "Task", BuyName = "Buy";
    /// <summary>
    /// Stages sizes the pip and tick arrays and bounds the loop that fills them; being a float like
    /// its neighbours, it needs a cast for the array sizes.
    /// </summary>
    const float RowHeight = 250f, RowSpacing = 20f, IconSize = 190f, Stages = 4;

    /// <summary>The rows the list shows at once: the story offers no more than three tasks at a time, and a longer list would scroll.</summary>
    const int ShownRows = 3;

    public static C_Task Build(Node parent)
    {
        var rows = Kit.Column("Rows").WithSpacing(RowSpacing);
        var rect = rows.GetComponent<UiRect>()!;
        // Anchored along the window's top edge with its pivot at the top, the column keeps the
        // window's width and grows downwards as rows are added, so the first task stays at the
        // top.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Three rows and the two gaps between them give 3 × 250 + 2 × 20 = 790 units of height;
        // RectMask cuts off what lies beyond.
        var window = Kit.Element("List", new Vector2(Theme.ContentWidth, ShownRows * RowHeight + (ShownRows - 1) * RowSpacing), rows);
        window.Add(new Image { Color = Color.Clear });
        window.Add(new RectMask());
        var scroll = window.Add(new ScrollView { Content = rect });
        // The close callback captures this variable, not its present null, so it finds the C_Task
        // assigned further down; until then a press does nothing.
        C_Task? list = null;
        var dialog = Kit.Dialog("Panel", "Tasks", () => list?.HideTaskListings(),
            Kit.Text("Caption", TextKind.Caption, "Spend your stars to bring Wendelmoor back to life.", new Vector2(Theme.ContentWidth, 70f)),
            window);
        var group = dialog.Add(new CanvasGroup());
        var player = Kit.PanelPlayer(dialog);
        var blocker = Kit.Blocker(dialog);
        var holder = Kit.Layer(Name, dialog);
        holder.SetParent(parent);
        var panel = holder.Add(new QuestPanel { panelObj = dialog, blocker = blocker, panelAnim = player });
        list = holder.Add(new C_Task
        {
            panel = panel,
            scrollRect = scroll,
            rowTemplate = new Template(RowName, Row),
            taskListingParent = rows,
            graphicRaycaster = group,
            closeButtons = [dialog.Find("Card/" + Kit.CloseName)!],
        });
        return list;
    }

    /// <summary>A task's row on a tray: its picture, its text over its stage pips, and the buy button with the next stage's price.</summary>
    static Node Row()
    {
        QuestListing? listing = null;
        var icon = Kit.Picture("Icon", "", new Vector2(IconSize), out var iconImage);
        var title = Kit.Text("Title", TextKind.Body, "", out var titleLabel, new Vector2(320f, 150f));
        titleLabel.Style = Theme.OnCream(Theme.CaptionSize + 4f, TextAlign.Left) with { RichText = false };
        var pips = new Node[(int)Stages];
        var ticks = new Node[(int)Stages];
        for (var i = 0; i < Stages; i++)
        {
            ticks[i] = Kit.At(new Vector2(0.5f), Kit.Picture("Tick", "Art/icons/check.svg", new Vector2(44f)));
            pips[i] = Kit.Element("Stage" + i, new Vector2(54f), ticks[i]);
            pips[i].Add(KitPictures.Badge.Image(Theme.CreamShade)).RaycastTarget = false;
        }
        var progress = Kit.Text("Progress", TextKind.Caption, "", out var progressLabel, new Vector2(110f, 56f));
        // Four 54-unit pips, the 110-unit label and four gaps of 8 come to 358 units, a little
        // wider than the 320-unit title above.
        var stages = Kit.Row("Stages", [.. pips, progress]).WithSpacing(8f);
        var words = Kit.Column("Words", title, stages).WithSpacing(4f);
        var buy = Kit.PriceButton(BuyName, KitPictures.Star, out var price, () => listing?.CompleteQuest(), 230f);
        var row = Kit.Element(RowName, new Vector2(Theme.ContentWidth, RowHeight),
            Kit.At(new Vector2(0.13f, 0.5f), icon), Kit.At(new Vector2(0.465f, 0.5f), words), Kit.At(new Vector2(0.835f, 0.5f), buy));
        row.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        // Pips and ticks are passed in the same order, so index i in both arrays means the same
        // stage.
        listing = row.Add(new QuestListing
        {
            questIcon = iconImage,
            questTitle = titleLabel,
            questCost = price,
            questProgressionObj = pips,
            tickObj = ticks,
            questProgressionText = progressLabel,
            completeButtonRect = buy,
        });
        return row;
    }
}
