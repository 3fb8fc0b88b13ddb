/*
 * Shows one task as a row of the task list. Initialise copies the task's state into the widgets
 * once, so it must be called again after a purchase for the row to show the new count. The buy
 * button hands the row and its task to C_Task, which does the buying.
 */
using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>One row of the task list: the task's picture and text, the price of its next stage, its stages done, and the buy button.</summary>
public sealed class QuestListing : Component
{
    public required Image questIcon { get; init; }
    public required Label questTitle { get; init; }
    public required Label questCost { get; init; }
    public required Node[] questProgressionObj { get; init; }
    public required Node[] tickObj { get; init; }
    public required Label questProgressionText { get; init; }
    public required Node completeButtonRect { get; init; }
    public ParticleSystem? starBurst { get; init; }

    public D_Task? questRef { get; private set; }

    public void Initialise(D_Task task)
    {
        questRef = task;
        questIcon.Picture = task.icon;
        // The text with its names filled in is written back to the shared task, so other readers
        // of the description see it too.
        task.description = SpecialNames.ReplaceSpecialName(task.description);
        questTitle.Text = task.description;
        // The count of stages bought is also the index of the next price: with prices 1, 2, 3 and
        // one stage bought it shows 2. A finished task has no next price and shows nothing.
        questCost.Text = task.completed < task.Stages ? task.starCosts[task.completed].ToString(CultureInfo.InvariantCulture) : "";
        foreach (var marker in questProgressionObj)
            marker.SetActive(false);
        questProgressionText.Node.SetActive(false);
        if (task.Stages < 2)
            return;
        // The loop runs over the ticks, so there must be at least as many progress markers as
        // ticks.
        for (var i = 0; i < tickObj.Length; i++)
        {
            questProgressionObj[i].SetActive(i < task.Stages);
            tickObj[i].SetActive(i < task.completed);
        }
        questProgressionText.Node.SetActive(true);
        questProgressionText.Text = $"{task.completed}/{task.Stages}";
    }

    /// <summary>The row's buy button.</summary>
    public void CompleteQuest()
    {
        if (questRef is not null)
            C_Task.Instance?.Buy(this, questRef);
    }

    public void PlayParticle()
    {
        starBurst?.Play();
        AudioAssistant.main?.PlayStarInClip();
    }
}
