using Wendelmoor.Store;

namespace Wendelmoor.Story;

/// <summary>The task list's arrival and leaving; the list itself keeps the home state.</summary>
public sealed class QuestPanel : SlidePanel
{
    protected override bool HoldsHome => false;

    public void ShowQuestPanel() => Move(Showing());

    public void HideQuestPanel() => Move(Hiding());
}
