/*
 * Builds the debug console's rows and controls which of them show. Messages and buttons are
 * registered under a key or name, and the first use of a category also creates its toggle. A
 * category's state decides whether its rows are visible; the delegates category governs the
 * buttons instead of messages, and those also need the console unlocked. Locking hides the buttons
 * without touching that state, so unlocking can bring back the same view.
 */
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

public sealed partial class DebugPanel
{
    public static Color ColorOf(string category) => category switch
    {
        SystemCategory => systemColor,
        WarningCategory => warningColor,
        ErrorCategory => errorColor,
        _ => Color.White,
    };

    Message RegisterMessage(string key, string name, string category)
    {
        // Only the row's colour is set here; its text is left to the caller, which gets the
        // message back.
        Item(textItemPrefab, key, logContent, out var display);
        display.Color = ColorOf(category);
        if (!categories.ContainsKey(category))
            RegisterCategory(category);
        var message = new Message(name, category, display);
        messages[key] = message;
        return message;
    }

    void RegisterCategory(string name)
    {
        var item = Item(categoryItemPrefab, name, categoryContent, out var label);
        label.Text = name;
        // The starting state comes from hideNewCategories, so a category first met while that is
        // set begins hidden and half faded.
        var category = new Category(name, !hideNewCategories, item);
        categories[name] = category;
        PaintCategory(category);
        item.GetComponent<Button>()!.Click.AddListener(() => SetCategory(category, !category.state));
    }

    Button RegisterButton(string name)
    {
        var item = Item(buttonItemPrefab, name, logContent, out var label);
        label.Text = name;
        // The category has to exist before its state is read below, since the indexer throws on a
        // missing key.
        if (!categories.ContainsKey(delegatesCategory))
            RegisterCategory(delegatesCategory);
        var button = item.GetComponent<Button>()!;
        buttons[name] = button;
        item.SetActive(!locked && categories[delegatesCategory].state);
        return button;
    }

    /// <summary>A new row of the console from one of its templates, named and at full size at the end of its list.</summary>
    static Node Item(Template template, string name, Node list, out Label label)
    {
        var item = template.Emit();
        item.Name = name;
        item.SetParent(list);
        item.LocalScale = System.Numerics.Vector3.One;
        // Inactive children are searched too, so a row emitted switched off still yields its
        // label. Each template must contain one.
        label = item.GetComponentInChildren<Label>(includeInactive: true)!;
        return item;
    }

    static void SetCategory(Category category, bool state)
    {
        category.state = state;
        PaintCategory(category);
        if (category.name == delegatesCategory)
        {
            // With no main panel, or a locked one, the buttons stay hidden even when the category
            // is turned on; its state is still stored for the next unlock.
            foreach (var button in buttons.Values)
                button.Node.SetActive(state && main is { locked: false });
            return;
        }
        foreach (var message in messages.Values)
        {
            if (message.category == category.name)
                message.display.Node.SetActive(state);
        }
    }

    static void SetAll(bool state)
    {
        // Walks a copy, so a category registered while rows are being switched can't invalidate
        // the loop.
        foreach (var category in categories.Values.ToArray())
            SetCategory(category, state);
    }

    /// <summary>A shown category's button is its full colour, a hidden one's half faded.</summary>
    static void PaintCategory(Category category)
    {
        if (Face(category.button) is { } face)
            face.Color = ColorOf(category.name).WithAlpha(category.state ? 1f : 0.5f);
    }

    /// <summary>Folds the console into its unlock tab: half faded, letting touches through to the game.</summary>
    void Lock()
    {
        locked = true;
        controlPanel.SetActive(false);
        categoryContent.SetActive(false);
        unlockPanel.SetActive(true);
        group.Alpha = 0.5f;
        group.BlocksRaycasts = false;
        // Hides the buttons directly rather than through SetCategory, which would overwrite the
        // state that Unlock reads back.
        foreach (var button in buttons.Values)
            button.Node.SetActive(false);
    }

    void Unlock()
    {
        // Must come before the SetCategory call below, which shows buttons only when the main
        // panel is no longer locked.
        locked = false;
        controlPanel.SetActive(true);
        categoryContent.SetActive(true);
        unlockPanel.SetActive(false);
        group.Alpha = 1f;
        group.BlocksRaycasts = true;
        // Reapplies the stored state: buttons return if the category was on and stay hidden if it
        // was off. Before any button is registered there may be no such category, and nothing is
        // done.
        if (categories.TryGetValue(delegatesCategory, out var delegates))
            SetCategory(delegates, delegates.state);
    }

    void ToggleDefLog()
    {
        ignoreDefLog = !ignoreDefLog;
        PaintDefLog();
    }

    void PaintDefLog()
    {
        if (Face(deflogButton.Node) is { } face)
            face.Color = ignoreDefLog ? IgnoringColor : Color.White;
    }

    /// <summary>The picture a button is drawn with, which the console tints.</summary>
    static Image? Face(Node button) => button.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(image => image.Picture is not null);
}
