using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>Keeps one tab of a row chosen: the chosen one shows its raised cream picture with a brown title and is told to the caller; the others keep white titles on their wood.</summary>
public sealed class TabGroup(IReadOnlyList<TabGroup.Tab> tabs, Action<int> onSelect) : Component
{
    /// <summary>One tab: the picture it shows while chosen, its title, and the title's looks on the cream and on the wood.</summary>
    public sealed record Tab(Node Chosen, Label Title, TextStyle ChosenStyle, TextStyle OffStyle);

    public int Selected { get; private set; } = -1;

    protected override void OnCreated() => Show(Math.Max(0, Selected));

    /// <summary>Chooses a tab and tells the caller; choosing the chosen one again changes nothing.</summary>
    public void Select(int index)
    {
        if (index == Selected || index < 0 || index >= tabs.Count)
            return;
        Show(index);
        onSelect(index);
    }

    void Show(int index)
    {
        Selected = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].Chosen.SetActive(i == index);
            tabs[i].Title.Style = i == index ? tabs[i].ChosenStyle : tabs[i].OffStyle;
        }
    }
}
