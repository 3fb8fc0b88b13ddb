using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>Keeps one tab of a row chosen: the chosen one shows its raised picture and is told to the caller.</summary>
public sealed class TabGroup(IReadOnlyList<TabGroup.Tab> tabs, Action<int> onSelect) : Component
{
    /// <summary>One tab: the picture it shows while chosen, and its title.</summary>
    public sealed record Tab(Node Chosen, Label Title);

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
            tabs[i].Chosen.SetActive(i == index);
    }
}
