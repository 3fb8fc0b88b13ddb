using System.Collections;
using System.Globalization;
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Screens;

namespace Wendelmoor.Store;

/// <summary>One slot of the wheel: its reward's picture and count on a background of its rarity, turned to its place on the wheel.</summary>
public sealed class SpinWhellItem : Component
{
    public int index;
    public Label counter = null!;

    /// <summary>What holds the count; a single item needs no number, so it hides for a count of one.</summary>
    public Node? counterHolder;
    public Image icon = null!;
    public Image background = null!;
    public Color oddColor, evenColor, rareColor, uniqueColor;

    /// <summary>The slot's reward animation.</summary>
    public ClipPlayer? animation;

    public SpinWheelAssistant.Reward? reward;

    public void SetInfo(SpinWheelAssistant.Reward info)
    {
        reward = info;
        index = info.index;
        counter.Text = info.count.ToString(CultureInfo.InvariantCulture);
        counterHolder?.SetActive(info.count > 1);
        icon.Picture = info.icon;
        background.Color = info.type switch
        {
            SpinWheelAssistant.Reward.Type.Unique => uniqueColor,
            SpinWheelAssistant.Reward.Type.Rare => rareColor,
            _ => index % 2 == 1 ? oddColor : evenColor,
        };
        Node.LocalEulerAngles = new Vector3(0f, 0f, index * 360f / SpinWheelAssistant.itemCount);
    }

    /// <summary>How many pictures a reward of a count flies: the count itself, five above 5, ten above 100.</summary>
    public static int FlownPictures(int count) => count > 100 ? 10 : count > 5 ? 5 : count;

    /// <summary>Plays the slot's reward animation and flies the reward's pictures to <paramref name="target"/> one after another.</summary>
    public void Rewarded(Vector3 target)
    {
        StopAllRoutines();
        StartRoutine(Rewarding(target));
    }

    IEnumerator Rewarding(Vector3 target)
    {
        animation?.Play();
        yield return Wait.RealSeconds(0.3f);
        if (reward is null || FlyingObjectPool.Instance is not { } pool)
            yield break;
        var flights = FlownPictures(reward.count);
        for (var i = 0; i < flights; i++)
        {
            pool.FlyBezier(icon.Node.Position, target, 1, new Vector2(120f), reward.icon, _spin: false);
            yield return Wait.RealSeconds(0.1f);
        }
    }
}
