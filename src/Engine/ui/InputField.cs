using System.Collections;
using System.Globalization;
using System.Text;

namespace Wendelmoor.Engine;

/// <summary>A one-line text box: a press gives it the typed text, Backspace takes the last character back, Enter or a press elsewhere ends the edit.</summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    const float CaretBlink = 0.5f;

    string text = "";
    Routine? editing;

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>A thin picture that blinks at the end of the text while editing.</summary>
    public UiRect? Caret { get; set; }

    /// <summary>The most characters (text elements) the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UiEvent<string> ValueChanged { get; } = new();

    /// <summary>Heard when an edit ends, by Enter or by the field losing the focus.</summary>
    public UiEvent<string> EndEdit { get; } = new();

    public string Text
    {
        get => text;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == text)
                return;
            text = limited;
            Show();
            ValueChanged.Invoke(text);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            EngineLoop.Current?.Interface.Focus(this);
    }

    internal void GainFocus()
    {
        if (!IsInteractable)
        {
            EngineLoop.Current?.Interface.Focus(null);
            return;
        }
        editing = StartRoutine(Edit());
    }

    internal void LoseFocus()
    {
        editing?.Stop();
        editing = null;
        EndEdit.Invoke(text);
    }

    protected override void OnCreated() => Show();

    IEnumerator Edit()
    {
        var blink = 0f;
        try
        {
            while (true)
            {
                Caret?.Node.SetActive(blink % (2 * CaretBlink) < CaretBlink);
                yield return null;
                blink += Time.RealDelta;
                var input = EngineLoop.Current!.Input;
                if (input.TypedText.Length > 0)
                    Text = text + input.TypedText.Replace("\n", "").Replace("\r", "");
                if (input.GetKeyRepeat(Key.Backspace) && text.Length > 0)
                    Text = RemoveLast(text);
                if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape))
                {
                    EngineLoop.Current.Interface.Focus(null);
                    yield break;
                }
            }
        }
        finally
        {
            Caret?.Node.SetActive(false);
        }
    }

    void Show()
    {
        if (TextLabel is { } label)
            label.Text = text;
        Placeholder?.SetActive(text.Length == 0);
        if (Caret is { } caret && TextLabel is { } shown && shown.Block.Glyphs is { Count: > 0 } glyphs)
        {
            var last = glyphs[^1];
            var right = last.Pen.X + (EngineLoop.Current?.Text.Metrics.Advance(last.Font, last.CodePoint, last.Size) ?? 0f);
            caret.AnchoredPosition = caret.AnchoredPosition with { X = shown.Rect.Rect.X + right };
        }
    }

    string Limit(string value)
    {
        if (CharacterLimit <= 0)
            return value;
        var elements = StringInfo.GetTextElementEnumerator(value);
        var kept = new StringBuilder();
        for (var count = 0; count < CharacterLimit && elements.MoveNext(); count++)
            kept.Append(elements.GetTextElement());
        return kept.ToString();
    }

    static string RemoveLast(string value)
    {
        var starts = StringInfo.ParseCombiningCharacters(value);
        return value[..starts[^1]];
    }
}
