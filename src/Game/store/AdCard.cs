using System.Collections;
using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Store;

/// <summary>The stand-in ad: a card that plays for five seconds and can be closed at any moment; only one watched to its end counts.</summary>
public sealed class AdCard : Component
{
    public const float Seconds = 5f;

    Routine? playing;
    Action<bool>? ended;

    public Node cardObj = null!;
    public Image? progress;
    public Label? countdown;

    public bool IsShowing => cardObj.ActiveSelf;

    protected override void OnCreated() => cardObj.SetActive(false);

    /// <summary>Plays the card; <paramref name="onEnded"/> hears true when it ran to its end, false when it was closed early.</summary>
    public void Play(Action<bool> onEnded)
    {
        Stop(watched: false);
        ended = onEnded;
        cardObj.SetActive(true);
        cardObj.SetAsLastSibling();
        playing = StartRoutine(Playing());
    }

    /// <summary>The card's close button.</summary>
    public void CloseEarly() => Stop(watched: false);

    IEnumerator Playing()
    {
        for (var t = 0f; t < Seconds; t += Time.RealDelta)
        {
            if (progress is not null)
                progress.FillAmount = t / Seconds;
            if (countdown is not null)
                countdown.Text = MathF.Ceiling(Seconds - t).ToString("0", CultureInfo.InvariantCulture);
            yield return Wait.Frame;
        }
        Stop(watched: true);
    }

    void Stop(bool watched)
    {
        if (!IsShowing)
            return;
        if (!watched)
            StopRoutine(playing);
        cardObj.SetActive(false);
        var answer = ended;
        ended = null;
        answer?.Invoke(watched);
    }
}
