/*
 * Builds the winning page by creating one WinningPanel and passing it to a helper for each part,
 * which makes the nodes and stores them in the panel's fields. Page comes last: it wraps the
 * finished parts in a dialog, puts the panel on it and only then joins the parent. ContinueButton,
 * Page and Strip need just a WinningSequence, so they serve other sequences too, while Bonus, Row
 * and Prize fill fields through a WinningPanel. The clips at the end carry the state names by
 * which they are played.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The winning panel over the board: slow rays behind a card whose stage shows, in turn, the win's coins, the level's rewards and the star, over the won level's leaderboard.</summary>
public static class WinningPanelScene
{
    const string Rays = "Art/screens/rays.svg";

    /// <summary>The pictures of the rewards a level pays.</summary>
    public static readonly IReadOnlyDictionary<ItemID, string> RewardPictures = new Dictionary<ItemID, string>
    {
        [ItemID.coin] = KitPictures.Coin,
        [ItemID.life] = "Art/icons/heart.svg",
        [ItemID.extramoves] = "Art/icons/booster_moves.svg",
        [ItemID.paint] = "Art/icons/booster_brush.svg",
        [ItemID.pearl] = "Art/icons/booster_pearl.svg",
        [ItemID.glove] = "Art/icons/booster_glove.svg",
        [ItemID.firework] = "Art/icons/booster_firework.svg",
        [ItemID.tornado] = "Art/icons/booster_tornado.svg",
    };

    /// <summary>
    /// Fixes how many LevelBonusReward entries the panel's list receives: Build adds three, in the
    /// order of the rows.
    /// </summary>
    const int RewardRows = 3;
    const float StageHeight = 440f;

    /// <summary>The leaderboard of the won level under the stage, shorter than its own panel.</summary>
    const float LeaderboardHeight = 300f;

    public static CPanel Build(Node parent)
    {
        // The panel exists before any node does, since the helpers write into it and the button
        // action captures it; it gets its own node only in Page.
        var panel = new WinningPanel { coinSprite = KitPictures.Coin, starSprite = KitPictures.Star };
        var continueButton = ContinueButton(panel);
        var next = Kit.Button("Next", Hue.Go, "Next level", () => panel.PlayNextLevel());
        panel.nextLevelButton = next;
        // The steps share this one fixed box instead of stacking in the card's column, so the card
        // keeps its height as they take turns. The layer is passed along for the sparkle nodes,
        // which are made by hand and not through the kit.
        var stage = Kit.Element("Stage", new Vector2(Theme.ContentWidth, StageHeight),
            Strip(panel, parent.Layer), Bonus(panel), Prize(panel, parent.Layer), Events.PaintingScene.WinStep(panel, parent.Layer, Events.EventsScene.PaintingPresents));
        return Page(panel, parent, SessionAssistant.YouWinPage, "Well done!", stage, LeaderboardScene.Build(out _, LeaderboardHeight), next, continueButton);
    }

    /// <summary>The one button that every step of a winning sequence leads on from; the back key presses it too, since the page has no close button.</summary>
    public static Node ContinueButton(WinningSequence panel, float width = Kit.ButtonWidth)
    {
        // The action given here is empty: what a press does is left to the sequence, which
        // receives the Button component below.
        var button = Kit.Button("Continue", Hue.Go, WinningSequence.TapToContinue, static () => { }, out var continueText, width);
        button.Add(new AndroidBackButton());
        panel.continueButton = button.GetComponent<Button>();
        panel.continueText = continueText;
        panel.continueTextObj = continueText.Node;
        return button;
    }

    /// <summary>A winning sequence's page: its card over slow rays, with no close button, since its steps lead out.</summary>
    public static CPanel Page(WinningSequence panel, Node parent, string page, string title, params Node[] content)
    {
        var dialog = Kit.Dialog(page, title, static () => { }, content);
        // The dialog comes with a close button, so it is hidden rather than left out. The path
        // must match the kit's names, or the lookup finds nothing and the build throws here.
        dialog.Find(Kit.CardName + "/" + Kit.CloseName)!.SetActive(false);
        var rays = Kit.At(new Vector2(0.5f, 0.55f), Kit.Picture("Rays", Rays, new Vector2(1800f)));
        rays.SetParent(dialog);
        // Second among the dialog's children, so that the card comes after the rays and covers
        // them.
        rays.SetSiblingIndex(1);
        panel.backgroundAnim = rays.Add(new ClipPlayer { UnscaledTime = true, PlayOnEnable = true, DefaultClip = Turn() });
        // These two clips change only alpha and Turn changes only rotation, so the fade and the
        // turning do not write to the same property.
        panel.backgroundAnim.Add(RaysAppear()).Add(RaysDefault());
        Kit.PagePanel(dialog);
        panel.winningPanelObj = dialog;
        // The panel's fields are filled by now and the dialog joins the parent last, so the
        // sequence enters the parent's tree with its parts in place.
        dialog.Add(panel);
        dialog.SetParent(parent);
        // Read back from the dialog, which must carry a CPanel by this point; the caller gets that
        // and not the sequence.
        return dialog.GetComponent<CPanel>()!;
    }

    /// <summary>The win's title over the coins it brings, counted up.</summary>
    public static Node Strip(WinningSequence panel, int layer)
    {
        var level = Kit.Text("Level", TextKind.Heading, "", out var levelText);
        var count = Kit.Text("Coins", TextKind.Counter, "0", out var coinText, new Vector2(260f, 140f));
        panel.levelCompleteText = levelText;
        panel.levelCompleteCoinText = coinText;
        // No default clip and no play on enable: the wobble waits until it is played by name. The
        // strip's player below works the same way.
        panel.levelCompleteCoinTextAnim = count.Add(new ClipPlayer { UnscaledTime = true });
        panel.levelCompleteCoinTextAnim.Add(Wobble());
        var coin = Kit.Picture("Coin", KitPictures.Coin, new Vector2(190f));
        var burst = new Node("CoinBurst") { Layer = layer };
        burst.SetParent(coin);
        panel.coinBurst = burst.Add(Kit.Sparkles(KitPictures.Coin, 10, looping: true));
        var strip = Kit.Layer("Strip", Kit.At(new Vector2(0.5f, 0.5f), Kit.Column("Parts", level, Kit.Row("Amount", coin, count)).WithSpacing(20f)));
        // The strip's clips animate alpha on this one node; the group makes that fade cover the
        // texts and the coin inside it.
        strip.Add(new CanvasGroup());
        panel.levelCompleteStripAnim = strip.Add(new ClipPlayer { UnscaledTime = true });
        panel.levelCompleteStripAnim.Add(StripAppear()).Add(StripHide());
        panel.levelCompleteStrip = strip;
        return strip;
    }

    /// <summary>The level's own rewards in a tray, each row a picture with its amount.</summary>
    static Node Bonus(WinningPanel panel)
    {
        var title = Kit.Text("Title", TextKind.Heading, "Level bonus");
        panel.levelBonusText = title;
        var rows = new Node[RewardRows];
        for (var i = 0; i < RewardRows; i++)
            rows[i] = Row(i, panel);
        var tray = Kit.Tray("Rewards", rows);
        // One tray fills two fields, so moving or hiding it through either affects both.
        panel.levelBonusRewardsHolder = tray;
        panel.present = tray;
        return Kit.Layer("Bonus", Kit.At(new Vector2(0.5f, 0.5f), Kit.Column("Parts", title, tray)));
    }

    /// <summary>
    /// Besides returning its node, each call appends its reward to the panel's list, so the order
    /// of calls sets the order of rewards; the index only goes into the node's name.
    /// </summary>
    static Node Row(int index, WinningPanel panel)
    {
        var picture = Kit.Picture("Picture", KitPictures.Coin, new Vector2(130f), out var image);
        var coins = Kit.Text("Coins", TextKind.Heading, "", out var coinAmount, new Vector2(200f, 64f));
        var amount = Kit.Text("Amount", TextKind.Heading, "", out var itemAmount, new Vector2(200f, 64f));
        // Both labels take the same 200 by 64 space and start empty, so text in both at once would
        // overlap.
        var texts = Kit.Element("Texts", new Vector2(200f, 64f), coins, amount);
        var row = Kit.Column("Reward" + index, picture, texts).WithSpacing(4f);
        var reward = row.Add(new LevelBonusReward { rewardImage = image, coinAmount = coinAmount, amount = itemAmount });
        panel.levelBonusRewards.Add(reward);
        return row;
    }

    /// <summary>The star the win adds to the town, glowing and turning slowly before it flies to the star bar.</summary>
    static Node Prize(WinningPanel panel, int layer)
    {
        var glow = Kit.Picture("Glow", KitPictures.Glow, new Vector2(360f));
        glow.Add(new ClipPlayer { UnscaledTime = true, PlayOnEnable = true, DefaultClip = PanelClips.Breathe(1.8f, 1.08f) });
        var star = Kit.Picture("Star", KitPictures.Star, new Vector2(230f));
        var sparkles = new Node("Starbust") { Layer = layer };
        // As a child of the star, the burst goes wherever the star moves.
        sparkles.SetParent(star);
        panel.starbust = sparkles.Add(Kit.Sparkles(KitPictures.Star, 18, looping: false));
        var holder = Kit.Layer("Prize",
            Kit.At(new Vector2(0.5f, 0.6f), Kit.Element("Sun", new Vector2(360f), glow, Kit.At(new Vector2(0.5f, 0.5f), star))),
            Kit.At(new Vector2(0.5f, 0.1f), Kit.Text("Caption", TextKind.Heading, "A star for your town!")));
        panel.winningHolder = holder;
        return holder;
    }

    /// <summary>
    /// A full turn in 40 seconds, 9 degrees a second on average. It ends at -360 degrees, which
    /// looks the same as 0, so the loop restarts without a visible jump.
    /// </summary>
    static Clip Turn() => new Clip("Turn", 40f, loop: true)
        .Rotation("", (0f, Vector3.Zero), (20f, new Vector3(0f, 0f, -180f)), (40f, new Vector3(0f, 0f, -360f)));

    static Clip RaysAppear() => new Clip(WinningPanel.AppearState, 0.6f).Alpha("", (0f, 0f), (0.6f, 1f));

    /// <summary>
    /// A single key that sets alpha to 0, the value from which RaysAppear starts its fade.
    /// </summary>
    static Clip RaysDefault() => new Clip(WinningPanel.DefaultState, 0.01f).Alpha("", (0f, 0f));

    /// <summary>
    /// Grows past full size to 1.08 at 0.22 seconds, then settles at 1. Alpha is full by 0.15, so
    /// the overshoot is seen opaque.
    /// </summary>
    static Clip StripAppear() => new Clip(WinningPanel.AppearState, 0.35f)
        .Scale("", (0f, 0.6f), (0.22f, 1.08f), (0.35f, 1f))
        .Alpha("", (0f, 0f), (0.15f, 1f));

    /// <summary>
    /// Starts from scale 1 and alpha 1, where StripAppear ends, so the strip leaves without a jump.
    /// </summary>
    static Clip StripHide() => new Clip(WinningPanel.HideState, 0.3f)
        .Scale("", (0f, 1f), (0.3f, 0.7f))
        .Alpha("", (0f, 1f), (0.3f, 0f));

    /// <summary>
    /// Begins and ends at scale 1, so the count returns to its size after each wobble and the clip
    /// can be played again.
    /// </summary>
    static Clip Wobble() => new Clip(WinningPanel.WobbleState, 0.35f)
        .Scale("", (0f, 1f), (0.1f, 1.3f), (0.22f, 0.92f), (0.35f, 1f));
}
