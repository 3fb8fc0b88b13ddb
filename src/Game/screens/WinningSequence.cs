using System.Collections;
using System.Globalization;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>
/// What the main winning panel and the ladder's share: a strip with the win's coins counted up, one continue button that
/// leads a step at a time, and the coins flown to the level screen's coin bar once they are paid.
/// </summary>
public abstract class WinningSequence : Component
{
    public const string TapToContinue = "Tap to continue";
    public const string AppearState = "Appear", HideState = "Hide", WobbleState = "Wobble", DefaultState = "Default";

    protected const float StripSeconds = 0.5f;
    const int CoinIcons = 20;
    static readonly Vector2 CoinIconSize = new(130f);

    /// <summary>The coins of every win before the moves left are added; set in the scene.</summary>
    public int winningCoinAmount = 50;

    public Node? winningPanelObj;
    public ClipPlayer? backgroundAnim;
    public Node? levelCompleteStrip;
    public Label? levelCompleteText;
    public ClipPlayer? levelCompleteStripAnim;
    public Label? levelCompleteCoinText;
    public ClipPlayer? levelCompleteCoinTextAnim;
    public Button? continueButton;
    public Node? continueTextObj;
    public Label? continueText;
    public string coinSprite = "";
    public ParticleSystem? starbust, coinBurst;

    /// <summary>The moves left when the win was found; only the first report of a win counts.</summary>
    public int moveBonus;
    public bool moveBonusDone;

    /// <summary>The win's coins: the moves left and <see cref="winningCoinAmount"/>.</summary>
    public int totalReward;

    /// <summary>Takes the moves left once a showing; the rule reports again after its bonus has spent some.</summary>
    public void SetMoveBonus(int _moveBonus)
    {
        if (moveBonusDone)
            return;
        moveBonusDone = true;
        moveBonus = _moveBonus;
    }

    public void SetCoinBurst(bool _active)
    {
        if (_active)
            coinBurst?.Play();
        else
            coinBurst?.Stop();
    }

    public void ShowWinningPanel()
    {
        Log.Info("Show Winning Panel");
        continueButton?.Click.RemoveAllListeners();
        StartRoutine(ShowStep());
    }

    /// <summary>The first step, up to the button that leads to the next.</summary>
    protected abstract IEnumerator ShowStep();

    /// <summary>The frame every step shares: the button goes away while the step plays, so no tap can fall into it.</summary>
    protected void BeginStep(string line, IEnumerator step)
    {
        Log.Info(line);
        AudioAssistant.Instance?.PlayClickClip();
        continueButton?.Click.RemoveAllListeners();
        continueTextObj?.SetActive(false);
        continueButton?.Node.SetActive(false);
        StepBegun();
        StartRoutine(step);
    }

    /// <summary>What else a kind puts away while a step plays.</summary>
    protected virtual void StepBegun()
    {
    }

    /// <summary>Ends a step: the button comes back, leading to the next step only.</summary>
    protected void OfferNext(Action next, string text = TapToContinue)
    {
        continueText?.Text = text;
        continueTextObj?.SetActive(true);
        continueButton?.Node.SetActive(true);
        continueButton?.Click.RemoveAllListeners();
        continueButton?.Click.AddListener(next);
    }

    /// <summary>The strip comes in with its title, and the win's coins count up on it.</summary>
    protected IEnumerator CountUpCoins(string title, float seconds, bool withSound)
    {
        levelCompleteText?.Text = title;
        levelCompleteStrip?.SetActive(true);
        levelCompleteStripAnim?.Play(AppearState);
        yield return Wait.Seconds(StripSeconds);

        totalReward = moveBonus + winningCoinAmount;
        if (withSound)
            CoinCounting();
        if (levelCompleteCoinText is not null)
            yield return LerpCoinAmount(levelCompleteCoinText, 0, totalReward, seconds);
        levelCompleteCoinTextAnim?.Play(WobbleState);
        levelCompleteCoinText?.Text = totalReward.ToString(CultureInfo.InvariantCulture);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The strip's coins count down as they are paid; their pictures fly to the coin bar once the profile holds them.</summary>
    protected IEnumerator PayCoinsToBar(Action pay)
    {
        CoinCounting();
        if (levelCompleteCoinText is not null)
            StartRoutine(LerpCoinAmount(levelCompleteCoinText, totalReward, 0, 1f));
        yield return Wait.Seconds(1f);
        pay();
        if (levelCompleteCoinText is not null)
            FlyToCoinBar(levelCompleteCoinText.Node, CoinIcons, CoinIconSize, coinSprite);
        yield return Wait.Seconds(1f);
    }

    protected static void FlyToCoinBar(Node from, int amount, Vector2 size, string picture)
    {
        if (FieldCoinBar.Instance is { } bar && FieldFlyingObjectPool.Instance is { } pool)
            bar.Receive(pool, from.Position, amount, size, picture, spin: false);
    }

    protected void CoinCounting()
    {
        if (AudioAssistant.Instance is { } audio)
            StartRoutine(audio.PlayCoinCountingShot(1f, 0.1f));
    }

    protected IEnumerator HideStrip(Node strip, ClipPlayer? anim)
    {
        anim?.Play(HideState);
        StartRoutine(DelayDeactive(strip, StripSeconds, AppearState, anim));
        yield return Wait.Seconds(StripSeconds);
    }

    /// <summary>Counts a number on the smooth-step curve; the last value shown is the final one.</summary>
    public static IEnumerator LerpCoinAmount(Label _text, int _ori, int _final, float _lerpDuration)
    {
        for (var t = 0f; t < 1f; t += Time.Delta / _lerpDuration)
        {
            var s = t * t * (3f - 2f * t);
            _text.Text = MathF.Round(float.Lerp(_ori, _final, s)).ToString("0", CultureInfo.InvariantCulture);
            yield return null;
        }
        _text.Text = _final.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills a picture on the same curve; the last fill shown is the final one.</summary>
    public static IEnumerator LerpFillAmount(Image _image, float _ori, float _final, float _lerpDuration)
    {
        for (var t = 0f; t < 1f; t += Time.Delta / _lerpDuration)
        {
            _image.FillAmount = float.Lerp(_ori, _final, t * t * (3f - 2f * t));
            yield return null;
        }
        _image.FillAmount = _final;
    }

    /// <summary>Deactivates an object after a delay, first putting it in the state it should show when it comes back.</summary>
    public static IEnumerator DelayDeactive(Node _gameObject, float _delay, string _stateToPlay, ClipPlayer? _objectAnim)
    {
        yield return Wait.Seconds(_delay);
        if (!string.IsNullOrEmpty(_stateToPlay) && _objectAnim is not null)
        {
            _objectAnim.Play(_stateToPlay);
            _objectAnim.Sample(_stateToPlay);
            _objectAnim.Stop();
        }
        _gameObject.SetActive(false);
    }
}
