/*
 * Builds the present as a layer of nodes and hands back a PresentBox whose fields point into it.
 * Build prepares the picture lists, then the box with its lid, glow, clips and burst, and last one
 * inactive tray for each entry of contents, made by Held. PaintingScene.WinStep calls it and hides
 * the result until the present is due.
 */
using System.Globalization;
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Events;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The present of the events' reward steps: a box with its lid that drops in and bursts open, and a tray of what each size held.</summary>
public static class PresentScene
{
    public const string Folder = "Art/events/";
    /// <summary>
    /// The order is the index: the box and lid picture lists both follow it, and entry 0, small, is
    /// the picture the present is built with.
    /// </summary>
    static readonly string[] Sizes = ["small", "medium", "large"];
    const float BoxSize = 300f;

    /// <summary>Builds the present over a stage of the given size; the stage is what the caller places.</summary>
    public static Node Build(int layer, RewardContent[][] contents, out PresentBox presents)
    {
        // The reward pictures keep the order of contents, one set for each present. A reward
        // without a picture becomes an empty string instead of being skipped, so positions still
        // match the icons in its tray.
        presents = new PresentBox
        {
            presentBoxSprites = [.. Sizes.Select(static size => Folder + "present_" + size + ".svg")],
            presentCoverSprites = [.. Sizes.Select(static size => Folder + "present_" + size + "_lid.svg")],
            pawtraitSprites = [.. contents.Select(static present => new RewardContentSprite { sprites = [.. present.Select(static c => WinningPanelScene.RewardPictures.GetValueOrDefault(c.reward, ""))] })],
        };
        var glow = Kit.Picture("Glow", KitPictures.Glow, new Vector2(BoxSize + 140f));
        glow.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.4f, 1.1f) });
        var box = Kit.Picture("Box", presents.presentBoxSprites[0], new Vector2(BoxSize), out presents.presentBox);
        var lid = Kit.Picture("Lid", presents.presentCoverSprites[0], new Vector2(BoxSize, BoxSize / 2f), out presents.presentCover);
        var present = Kit.Element("Present", new Vector2(BoxSize),
            Kit.At(new Vector2(0.5f, 0.5f), glow),
            Kit.At(new Vector2(0.5f, 0.45f), box),
            Kit.At(new Vector2(0.5f, 0.78f), lid));
        present.Add(new CanvasGroup());
        presents.presentAnim = present.Add(new ClipPlayer { UnscaledTime = true });
        // PresentOpen is given the name of the lid's node, so renaming that picture means changing
        // this text as well.
        presents.presentAnim.Add(EventClips.PresentArrive()).Add(EventClips.PresentOpen("Lid")).Add(EventClips.Rest());
        var burst = new Node("Burst") { Layer = layer };
        // As a child of the present, the burst moves with it.
        burst.SetParent(present);
        presents.presentStarbust = burst.Add(Kit.Sparkles(KitPictures.Star, 24, looping: false));
        presents.present = present;
        // Tray i shows contents[i], so the trays follow the caller's array and not the three
        // sizes.
        presents.presentRewards = [.. contents.Select((held, i) => Held(i, held))];
        var caption = Kit.Text("Caption", TextKind.Heading, "A present for you!");
        presents.presentRewardText = caption;
        // The trays share the present's spot, so they would overlap if several were active; each
        // starts inactive.
        return Kit.Layer("Presents",
            [Kit.At(new Vector2(0.5f, 0.9f), caption), Kit.At(new Vector2(0.5f, 0.42f), present),
             .. presents.presentRewards.Select(static row => Kit.At(new Vector2(0.5f, 0.42f), row))]);
    }

    /// <summary>The tray of what one present held, each item its picture and amount.</summary>
    static Node Held(int index, RewardContent[] held)
    {
        var icons = new Node[held.Length];
        for (var i = 0; i < held.Length; i++)
        {
            icons[i] = Kit.Icon(held[i].reward.ToString(), WinningPanelScene.RewardPictures.GetValueOrDefault(held[i].reward, ""), out var amount, 120f);
            amount.Text = Amount(held[i]);
        }
        var tray = Kit.Tray("Held" + index.ToString(CultureInfo.InvariantCulture), icons);
        // The pop plays when the tray is activated, on unscaled time, so it also runs while game
        // time is stopped.
        tray.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = EventClips.Pop() });
        tray.SetActive(false);
        return tray;
    }

    /// <summary>
    /// Coins show the bare number, so 500 gives "500"; a life reads "Full" whatever its amount;
    /// other items get a prefix, so 3 gives "x3".
    /// </summary>
    static string Amount(RewardContent content) => content.reward switch
    {
        ItemID.coin => content.amount.ToString(CultureInfo.InvariantCulture),
        ItemID.life => "Full",
        _ => "x" + content.amount.ToString(CultureInfo.InvariantCulture),
    };
}
