namespace Wendelmoor.Engine;

/// <summary>A control that is on or off, flipped by a click, showing its check mark only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;

    public UiEvent<bool> ValueChanged { get; } = new();

    /// <summary>The node shown while the toggle is on.</summary>
    public Node? CheckMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            CheckMark?.SetActive(value);
            ValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the value without telling the listeners, as loading stored settings does.</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        CheckMark?.SetActive(value);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void OnCreated() => CheckMark?.SetActive(isOn);
}
