using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Screens;

namespace Wendelmoor.Events;

/// <summary>The present that an event's reward step shows: a small, a medium and a large box, each with its cover, its contents and the picture of what was inside.</summary>
/// <remarks>Its routines run on the panel that shows it, since the box hides itself while they still wait.</remarks>
public sealed class PresentBox
{
    public const string AppearState = "Appear", OpenState = "Open", DefaultState = "Default";
    public const string OpenText = "Tap to open present!";

    /// <summary>The box as a whole, which arrives, shakes and opens.</summary>
    public Node present = null!;
    public Image presentBox = null!, presentCover = null!;
    public ClipPlayer? presentAnim;
    public string[] presentBoxSprites = [], presentCoverSprites = [];
    public ParticleSystem? presentStarbust;

    /// <summary>What each present held, shown once it is open; one per present.</summary>
    public Node[] presentRewards = [];

    /// <summary>The line over the box.</summary>
    public Node? presentRewardText;

    /// <summary>The pictures that fly from each present, one set per present.</summary>
    public RewardContentSprite[] pawtraitSprites = [new(), new(), new()];

    public void Appear(int p)
    {
        presentBox.Picture = presentBoxSprites[p];
        presentCover.Picture = presentCoverSprites[p];
        presentRewardText?.SetActive(true);
        present.SetActive(true);
        presentAnim?.Play(AppearState);
    }

    /// <summary>Opens the box, which goes away after two seconds, and shows what it held.</summary>
    public IEnumerator Open(Component runner, int p)
    {
        presentAnim?.Play(OpenState);
        runner.StartRoutine(WinningPanel.DelayDeactive(present, 2f, DefaultState, presentAnim));
        yield return Wait.Seconds(1.5f);
        presentStarbust?.Play();
        yield return Wait.Seconds(0.75f);
        presentRewards[p].SetActive(true);
    }

    public void Hide()
    {
        present.SetActive(false);
        presentRewardText?.SetActive(false);
        foreach (var reward in presentRewards)
            reward.SetActive(false);
    }

    /// <summary>Flies a present's pictures, taken in turn from its set, to the level screen's coin bar.</summary>
    public void Fly(int p, int icons)
    {
        if (FieldCoinBar.Instance is not { } bar || FieldFlyingObjectPool.Instance is not { } pool)
            return;
        AudioAssistant.Instance?.PlayRewardRevealClip();
        var set = pawtraitSprites[p].sprites;
        for (var i = 0; i < icons; i++)
            bar.Receive(pool, present.Position, 1, IconSize, set.Length == 0 ? "" : set[i % set.Length], spin: false);
    }

    static readonly System.Numerics.Vector2 IconSize = new(120f);
}
