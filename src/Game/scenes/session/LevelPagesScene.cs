using System.Globalization;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Session;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The pages around a level's board: the loading cover, the way out of a level, and the lose page.</summary>
public static class LevelPagesScene
{
    const string Backdrop = "Art/backdrops/dawn.svg";

    public const string ExitPanel = "FieldExit";

    /// <summary>The cover while a level's board is made: the dawn turned a little towards rose, so it reads apart from the title's mornings.</summary>
    public static CPanel Loading(Node parent)
    {
        var backdrop = Kit.Backdrop(Backdrop);
        backdrop.Add(new HSVSprite { hue = -16f, saturation = 1.12f, value = 1.02f });
        var emblem = Kit.Picture("Emblem", "Art/brand/emblem.svg", new Vector2(340f));
        emblem.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.6f, 1.06f) });
        var caption = Kit.Row("Caption", Kit.SpinningCoin(), Kit.Text("Text", TextKind.Title, "Loading...", new Vector2(460f, 120f)), Kit.SpinningCoin());
        var panel = Kit.Layer(SessionAssistant.LoadingPanel, backdrop,
            Kit.At(new Vector2(0.5f, 0.62f), emblem),
            Kit.At(new Vector2(0.5f, 0.47f), caption));
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return cPanel;
    }

    /// <summary>The level screen's way out: the settings drop-down at the lower left, whose quit asks before it leaves.</summary>
    public static CPanel Exit(Node parent)
    {
        var panel = Kit.Layer(ExitPanel);
        SettingsScene.BuildLevel(panel);
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return cPanel;
    }

    public static CPanel YouLose(Node parent)
    {
        var retry = Kit.PriceButton("Retry", KitPictures.Coin, out var price, static () => SessionAssistant.main?.RetryLevel());
        price.Text = SessionAssistant.RetryPrice.ToString(CultureInfo.InvariantCulture);
        var offer = Kit.Column("Offer", Kit.Text("Caption", TextKind.Caption, "Five more moves", new Vector2(Theme.ContentWidth, 60f)), retry).WithSpacing(0f);
        var dialog = Kit.Dialog(SessionAssistant.YouLosePage, out var title, Leave,
            Kit.Text("Level", TextKind.Heading, "", out var level),
            Kit.Text("Text", TextKind.Body, "So close! Try the level again, or rest in town for a while.", new Vector2(Theme.ContentWidth, 200f)),
            offer,
            Kit.Button("Restart", Hue.Go, "Try again", static () => SessionAssistant.main?.RestartLevel()),
            Kit.Button("Home", Hue.Close, "Home", Leave));
        return Page(parent, dialog, new LevelResult { levelText = level, titleText = title, retryButton = offer });
    }

    static void Leave() => SessionAssistant.main?.LeaveLostLevel();

    static CPanel Page(Node parent, Node dialog, LevelResult result)
    {
        dialog.Add(result);
        Kit.PagePanel(dialog);
        dialog.SetParent(parent);
        return dialog.GetComponent<CPanel>()!;
    }
}
