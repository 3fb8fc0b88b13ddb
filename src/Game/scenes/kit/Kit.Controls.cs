/*
 * Builds the kit's interactive rows and its progress bar as node trees, and hands the caller the
 * component to read or drive through an out parameter. Decorative pictures give up their raycasts,
 * so a press lands on one surface per control: a clear image on the slider and the toggle, the
 * wooden picture on a tab. In a tab row the clicks go to a shared TabGroup, which switches the
 * looks and then calls the caller back.
 */
using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

public static partial class Kit
{
    /// <summary>A track with a green fill and a round knob that follows a press or a drag along it.</summary>
    public static Node Slider(string name, out Slider slider, float width = 600f)
    {
        var node = Element(name, new Vector2(width, 90f));
        // Invisible, but it makes the full 90-high box pressable, while the track inside is only
        // 90 - 24 - 24 = 42 high.
        node.Add(new Image { Color = Color.Clear });
        var track = Element("Track");
        track.GetComponent<UiRect>()!.Stretch(new Border(0f, 24f, 0f, 24f));
        track.Add(KitPictures.SliderTrack.Image()).RaycastTarget = false;
        track.SetParent(node);
        var fill = Element("Fill");
        fill.Add(KitPictures.SliderFill.Image()).RaycastTarget = false;
        fill.SetParent(track);
        var knob = Element("Knob", new Vector2(96f));
        knob.Add(KitPictures.SliderKnob.Image()).RaycastTarget = false;
        knob.SetParent(node);
        slider = node.Add(new Slider { Fill = fill.GetComponent<UiRect>(), Handle = knob.GetComponent<UiRect>() });
        fill.GetComponent<UiRect>()!.SizeDelta = Vector2.Zero;
        return node;
    }

    /// <summary>A switch with its text beside it; the whole line takes the tap.</summary>
    public static Node Toggle(string name, string text, out Toggle toggle)
    {
        var off = Element("Off", new Vector2(170f, 96f));
        off.Add(KitPictures.ToggleOff.Image()).RaycastTarget = false;
        var on = Element("On");
        on.GetComponent<UiRect>()!.Stretch();
        on.Add(KitPictures.ToggleOn.Image()).RaycastTarget = false;
        // The on picture lies over the off one as its child, so showing or hiding it alone flips
        // the switch.
        on.SetParent(off);
        // The 210 is the switch's 170 plus 40 towards the gap that the row puts between them.
        var caption = Text("Caption", TextKind.Heading, text, new Vector2(Theme.ContentWidth - 210f, 96f));
        caption.GetComponent<Label>()!.Style = Theme.Style(TextKind.Heading) with { Align = TextAlign.Left };
        var row = Row(name, caption, off);
        row.Add(new Image { Color = Color.Clear });
        toggle = row.Add(new Toggle { CheckMark = on });
        row.Add(new AppShell.ButtonSound());
        return row;
    }

    /// <summary>A row of tabs, one of them chosen; choosing another tells the caller its index.</summary>
    public static Node Tabs(string name, IReadOnlyList<string> titles, Action<int> onSelect, out TabGroup group)
    {
        // The 12 must match the row's spacing below: three tabs share the content width less two
        // gaps, 24. An empty list yields infinity, which no tab uses.
        var width = (Theme.ContentWidth - (titles.Count - 1) * 12f) / titles.Count;
        var tabs = new List<TabGroup.Tab>();
        // The click handlers capture this variable, not its value, so they reach the group
        // assigned after the loop; until then a click does nothing.
        TabGroup? owner = null;
        var parts = new Node[titles.Count];
        for (var i = 0; i < titles.Count; i++)
        {
            // Handlers sharing i would all pass its final value, titles.Count, which Select
            // rejects as out of range.
            var index = i;
            var tab = Element("Tab" + i, new Vector2(width, 130f));
            var off = tab.Add(KitPictures.TabOff.Image());
            var chosen = Element("Chosen");
            chosen.GetComponent<UiRect>()!.Stretch();
            chosen.Add(KitPictures.TabOn.Image()).RaycastTarget = false;
            chosen.SetParent(tab);
            var text = Element("Title");
            text.GetComponent<UiRect>()!.Stretch(new Border(20f, 20f, 20f, 16f));
            var offStyle = Theme.OnColour(Theme.HeadingSize - 8f, Theme.DarkBrown) with { Wrap = false };
            var label = text.Add(new Label { Style = offStyle, Text = titles[i] });
            text.SetParent(tab);
            tab.Add(new Engine.Button()).Click.AddListener(() => owner?.Select(index));
            tab.Add(new AppShell.ButtonSound());
            tabs.Add(new TabGroup.Tab(chosen, label, Theme.OnCream(Theme.HeadingSize - 8f) with { Wrap = false }, offStyle));
            parts[i] = tab;
        }
        var row = Row(name, parts).WithSpacing(12f);
        // The group shows tab 0 on creation without calling onSelect, so the caller prepares the
        // first page itself.
        group = owner = row.Add(new TabGroup(tabs, onSelect));
        return row;
    }

    /// <summary>A track that fills from the left, as a score bar or a task's progress does.</summary>
    public static Node ProgressBar(string name, out Image fill, float width = 600f)
    {
        var node = Element(name, new Vector2(width, 64f));
        node.Add(KitPictures.ProgressTrack.Image()).RaycastTarget = false;
        var inner = Element("Fill");
        inner.GetComponent<UiRect>()!.Stretch();
        // Starts empty at 0; the caller shows progress through this image's fill, as its rectangle
        // keeps the track's full size.
        fill = inner.Add(new Image
        {
            Picture = KitPictures.ProgressFill.Picture,
            Style = PictureStyle.Filled(FillMethod.Horizontal, 0f),
            RaycastTarget = false,
        });
        inner.SetParent(node);
        return node;
    }
}
