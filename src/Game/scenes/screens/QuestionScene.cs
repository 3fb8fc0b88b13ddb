using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The question panel: a ribbon title, the question, and a column of answer buttons; its close button chooses the last answer.</summary>
public static class QuestionScene
{
    /// <summary>As many answers as a question may offer.</summary>
    private const int Answers = 3;

    private static readonly Hue[] Tones = [Hue.Go, Hue.Tool, Hue.Close];

    public static Question Build(Node parent)
    {
        var question = new Question();
        var buttons = new List<(Node, Label)>();
        for (var i = 0; i < Answers; i++)
        {
            var index = i;
            buttons.Add((Kit.Button("Answer" + i, Tones[i], "", () => question.SetResult(index), out var label), label));
        }
        var dialog = Kit.Dialog(Question.PanelName, out var title, () => question.SetResult(Answers - 1),
            [Kit.Text("Text", TextKind.Body, "", out var text, new(Theme.ContentWidth, 160f)), .. buttons.Select(static button => button.Item1)]);
        question.title = title;
        question.descritpion = text;
        question.answerButtons = buttons;
        dialog.Add(question);
        Kit.PagePanel(dialog);
        dialog.SetParent(parent);
        return question;
    }
}
