using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>The modal panel that asks a question with a few answers; a waiting routine polls it and reads the answer chosen.</summary>
public sealed class Question : Component
{
    public const string PanelName = "Question";

    public static Question? main { get; private set; }

    public Label? descritpion;
    public Label? title;

    /// <summary>The answer buttons in order, each with its label.</summary>
    public List<(Node button, Label label)> answerButtons = [];

    /// <summary>A question waits for its answer.</summary>
    public bool wainting;

    /// <summary>The index of the answer last chosen.</summary>
    public int Result;

    [ResetOnBoot]
    private static void Reset() => main = null;

    protected override void OnCreated() => main = this;

    protected override void OnDestroyed()
    {
        if (main == this)
            main = null;
    }

    /// <summary>Shows the question with as many of the answers as there are buttons; a question without answers is refused.</summary>
    public void Ask(string title, string question, IReadOnlyList<string> answers)
    {
        if (answers.Count == 0)
        {
            Log.Error("Question without answers!");
            return;
        }
        wainting = true;
        if (descritpion is not null)
            descritpion.Text = question;
        if (this.title is not null)
            this.title.Text = title;
        foreach (var (button, _) in answerButtons)
            button.SetActive(false);
        for (var i = 0; i < Math.Min(answers.Count, answerButtons.Count); i++)
        {
            answerButtons[i].button.SetActive(true);
            answerButtons[i].label.Text = answers[i];
        }
        UIAssistant.main?.SetPanelVisible(PanelName, true, false);
    }

    public bool Wait() => wainting;

    public int GetResult() => Result;

    public void SetResult(int index)
    {
        wainting = false;
        Result = index;
        UIAssistant.main?.SetPanelVisible(PanelName, false, false);
    }
}
