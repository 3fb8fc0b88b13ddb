using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>The kit's pictures and their nine-slice corners, in each picture's own units, as the pictures are drawn.</summary>
public static class KitPictures
{
    /// <summary>The pictures of a coin, a star and the glow behind a reward, which screens everywhere show.</summary>
    public const string Coin = "Art/icons/coin.svg", Star = "Art/icons/star.svg", Glow = "Art/screens/glow.svg";

    public static readonly Skin Card = new("Art/kit/card.svg", Border.All(48));
    public static readonly Skin Frame = new("Art/kit/frame.svg", new Border(56, 64, 56, 56), 1.6f);

    /// <summary>The ribbon keeps its folded ends and its whole height; only the band between them stretches.</summary>
    public static readonly Skin Ribbon = new("Art/kit/ribbon.svg", new Border(128, 80, 128, 80), 1.1f);

    public static readonly Skin ButtonGreen = new("Art/kit/button_green.svg", Border.All(60));
    public static readonly Skin ButtonRose = new("Art/kit/button_rose.svg", Border.All(60));
    public static readonly Skin ButtonTeal = new("Art/kit/button_teal.svg", Border.All(60));
    public static readonly Skin Close = new("Art/kit/close.svg");
    public static readonly Skin Badge = new("Art/kit/badge.svg");
    public static readonly Skin SliderTrack = new("Art/kit/slider_track.svg", new Border(24, 0, 24, 0));
    public static readonly Skin SliderFill = new("Art/kit/progress_fill.svg", new Border(30, 0, 30, 0));
    public static readonly Skin SliderKnob = new("Art/kit/slider_knob.svg");
    public static readonly Skin ToggleOn = new("Art/kit/toggle_on.svg");
    public static readonly Skin ToggleOff = new("Art/kit/toggle_off.svg");
    public static readonly Skin TabOn = new("Art/kit/tab_on.svg", new Border(40, 8, 40, 40));
    public static readonly Skin TabOff = new("Art/kit/tab_off.svg", new Border(40, 8, 40, 40));
    public static readonly Skin ProgressTrack = new("Art/kit/progress_track.svg", new Border(30, 0, 30, 0));
    public static readonly Skin ProgressFill = new("Art/kit/progress_fill.svg", new Border(30, 0, 30, 0));
    public static readonly Skin Pill = new("Art/kit/pill.svg", new Border(50, 0, 50, 0));

    /// <summary>The sunken well that sets a row of rewards apart on a card.</summary>
    public static readonly Skin Tray = new("Art/kit/tray.svg", Border.All(40));

    /// <summary>The round teal body of a tool button, as boosters show.</summary>
    public static readonly Skin RoundTeal = new("Art/kit/round_teal.svg");

    public static readonly Skin Shine = new("Art/kit/shine.svg");
}
