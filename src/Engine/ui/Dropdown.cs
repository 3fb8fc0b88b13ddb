namespace Wendelmoor.Engine;

/// <summary>A control that shows its chosen option and, when clicked, a list of all options, one of which a click chooses.</summary>
/// <remarks>The kit gives it the caption label, the list's holder (hidden until opened) and a row template whose node has a <see cref="Button"/> and a <see cref="Label"/> below it.</remarks>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    readonly List<Node> rows = [];
    int value;

    public List<string> Options { get; } = [];
    public Label? Caption { get; set; }

    /// <summary>The node that holds the rows; it is shown while the list is open.</summary>
    public Node? List { get; set; }

    public Template? RowTemplate { get; set; }

    public UiEvent<int> ValueChanged { get; } = new();

    public bool IsOpen => List is { ActiveSelf: true };

    public int Value
    {
        get => value;
        set
        {
            var next = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (next == this.value)
                return;
            this.value = next;
            ShowCaption();
            ValueChanged.Invoke(next);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        if (List is not { } list || RowTemplate is not { } template)
            return;
        ClearRows();
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var row = template.Emit();
            row.GetComponentInChildren<Label>(includeInactive: true)?.Text = Options[i];
            row.GetComponent<Button>()?.Click.AddListener(() =>
            {
                Value = index;
                Close();
            });
            row.SetParent(list);
            rows.Add(row);
        }
        list.SetActive(true);
    }

    public void Close()
    {
        List?.SetActive(false);
        ClearRows();
    }

    protected override void OnCreated()
    {
        List?.SetActive(false);
        ShowCaption();
    }

    void ShowCaption()
    {
        if (Caption is { } caption)
            caption.Text = value < Options.Count ? Options[value] : "";
    }

    void ClearRows()
    {
        foreach (var row in rows)
            row.Destroy();
        rows.Clear();
    }
}
