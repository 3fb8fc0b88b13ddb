namespace Wendelmoor.Engine;

/// <summary>How a control looks to the player right now; the kit decides what each state shows.</summary>
public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
