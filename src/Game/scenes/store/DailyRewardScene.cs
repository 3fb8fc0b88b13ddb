using System.Globalization;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Store;

namespace Wendelmoor.Scenes.Store;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The daily reward's panel: seven day tiles, four above three, each with its own picture under a cover until its day comes, and the claim button.</summary>
public static class DailyRewardScene
{
    const float TileWidth = 190f, WideTileWidth = 320f, PictureSize = 130f, GivesHeight = 52f;

    /// <summary>Each day's rewards and the pictures they fly as, first day first.</summary>
    static readonly (DailyReward[] Rewards, string[] Flies)[] Days =
    [
        ([new(ItemID.coin, 100)], [KitPictures.Coin]),
        ([new(ItemID.coin, 200)], [KitPictures.Coin]),
        ([new(ItemID.firework, 1)], ["Art/icons/booster_firework.svg"]),
        ([new(ItemID.coin, 400)], [KitPictures.Coin]),
        ([new(ItemID.life, 1)], ["Art/icons/heart.svg"]),
        ([new(ItemID.coin, 800)], [KitPictures.Coin]),
        ([new(ItemID.coin, 1500), new(ItemID.spin, 1)], [KitPictures.Coin, "Art/icons/spin.svg"]),
    ];

    public static DailyRewardPanel Build(Node parent)
    {
        var panel = new DailyRewardPanel
        {
            dayRewards = [.. Days.Select(static d => d.Rewards)],
            dailyRewardSprites = [.. Days.Select(static d => d.Flies)],
        };
        var covers = new Node[Days.Length];
        var glows = new Node[Days.Length];
        var origins = new Node[Days.Length];
        var tiles = Enumerable.Range(0, Days.Length).Select(day => Tile(day, out covers[day], out glows[day], out origins[day])).ToArray();
        var claim = Kit.Button("Claim", Hue.Go, "Claim!", panel.ClaimButtonOnClick);
        var fade = claim.Add(new ClipPlayer { UnscaledTime = true });
        fade.Add(new Clip(DailyRewardPanel.HideState, 0.25f).Scale("", (0f, 1f), (0.25f, 0.6f)).Alpha("Face", (0f, 1f), (0.25f, 0f)));
        claim.Add(new CanvasGroup());
        // The panel has no close button: the back key claims, once the claim is offered.
        claim.Add(new AndroidBackButton());
        var dialog = Kit.Dialog("DailyReward", "Daily Reward", panel.ClaimButtonOnClick,
            Kit.Text("Caption", TextKind.Body, "Come back every day for a better gift!", new Vector2(Theme.ContentWidth, 80f)),
            Kit.Row("Week", tiles[..4]).WithSpacing(12f),
            Kit.Row("Weekend", tiles[4..]).WithSpacing(12f),
            Kit.Element("ClaimHolder", new Vector2(Kit.ButtonWidth, Theme.ButtonHeight), claim));
        dialog.Find("Card/Close")?.SetActive(false);
        panel.claimButtonObj = claim;
        panel.claimButton = claim.GetComponent<Button>();
        panel.claimButtonAnim = fade;
        panel.rewardCoverObj = covers;
        panel.rewardStarGlows = glows;
        panel.rewardFlyingRectTransforms = origins;
        return PanelFrame.Wrap(parent, "DailyReward", panel, dialog);
    }

    /// <summary>A day: its title, its picture with the glow behind it and the cover over it, and what it gives.</summary>
    static Node Tile(int day, out Node cover, out Node glow, out Node picture)
    {
        var size = day == Days.Length - 1 ? 170f : PictureSize;
        picture = Kit.Picture("Picture", $"Art/store/days/day{day + 1}.svg", new Vector2(size));
        glow = Kit.Picture("Glow", KitPictures.Glow, new Vector2(size + 50f));
        glow.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.2f, 1.15f) });
        glow.SetActive(false);
        // Every day stands in the same sunken well, so an uncovered prize keeps the look of the covered days beside it.
        var seat = Kit.Element("Seat", new Vector2(size + 20f));
        seat.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        cover = Kit.Element("Cover", new Vector2(size + 20f), Kit.At(new Vector2(0.5f), Kit.Picture("Mark", "Art/kit/icon_question.svg", new Vector2(size * 0.6f))));
        cover.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        var well = Kit.Element("Well", new Vector2(size + 50f),
            Kit.At(new Vector2(0.5f), seat), Kit.At(new Vector2(0.5f), glow), Kit.At(new Vector2(0.5f), picture), Kit.At(new Vector2(0.5f), cover));
        var parts = Kit.Column("Parts",
            Kit.Text("Title", TextKind.Caption, "Day " + (day + 1), new Vector2(TileWidth, 48f)),
            well,
            Gives(day)).WithSpacing(2f);
        var width = Days[day].Rewards.Length > 1 ? WideTileWidth : TileWidth;
        return Kit.Element("Day" + (day + 1), new Vector2(width, size + 50f + 100f), Kit.At(new Vector2(0.5f), parts));
    }

    /// <summary>What a day gives, each reward as its own small picture and amount, so a booster or a life reads as one and not as a bare number.</summary>
    static Node Gives(int day)
    {
        var (rewards, pictures) = Days[day];
        var parts = rewards.SelectMany((reward, i) => new[]
        {
            Kit.Picture("Picture" + i, pictures[i], new Vector2(GivesHeight)),
            Kit.Text("Amount" + i, TextKind.Caption, reward.amount.ToString("N0", CultureInfo.InvariantCulture), new Vector2(AmountWidth(reward.amount), GivesHeight)),
        });
        var width = rewards.Length > 1 ? WideTileWidth : TileWidth;
        return Kit.Element("Gives", new Vector2(width, GivesHeight), Kit.At(new Vector2(0.5f), Kit.Row("Items", [.. parts]).WithSpacing(4f)));
    }

    /// <summary>Room for an amount's digits at the caption size, no more, so the picture stays beside its number.</summary>
    static float AmountWidth(int amount) => 24f + 24f * amount.ToString("N0", CultureInfo.InvariantCulture).Length;
}
