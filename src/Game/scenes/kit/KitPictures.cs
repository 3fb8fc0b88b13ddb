using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>The kit's pictures and their nine-slice corners, as the pictures are drawn.</summary>
public static class KitPictures
{
    public static readonly Skin Card = new("Art/kit/card.svg", Border.All(60));
    public static readonly Skin Frame = new("Art/kit/frame.svg", Border.All(84));
    public static readonly Skin Ribbon = new("Art/kit/ribbon.svg", new Border(150, 40, 150, 40));
    public static readonly Skin ButtonGreen = new("Art/kit/button_green.svg", Border.All(60));
    public static readonly Skin ButtonRose = new("Art/kit/button_rose.svg", Border.All(60));
    public static readonly Skin ButtonTeal = new("Art/kit/button_teal.svg", Border.All(60));
    public static readonly Skin Close = new("Art/kit/close.svg");
    public static readonly Skin Badge = new("Art/kit/badge.svg");
    public static readonly Skin SliderTrack = new("Art/kit/slider_track.svg", new Border(30, 0, 30, 0));
    public static readonly Skin SliderFill = new("Art/kit/progress_fill.svg", new Border(30, 0, 30, 0));
    public static readonly Skin SliderKnob = new("Art/kit/slider_knob.svg");
    public static readonly Skin ToggleOn = new("Art/kit/toggle_on.svg");
    public static readonly Skin ToggleOff = new("Art/kit/toggle_off.svg");
    public static readonly Skin TabOn = new("Art/kit/tab_on.svg", Border.All(40));
    public static readonly Skin TabOff = new("Art/kit/tab_off.svg", Border.All(40));
    public static readonly Skin ProgressTrack = new("Art/kit/progress_track.svg", new Border(30, 0, 30, 0));
    public static readonly Skin ProgressFill = new("Art/kit/progress_fill.svg", new Border(30, 0, 30, 0));
    public static readonly Skin Pill = new("Art/kit/pill.svg", new Border(50, 0, 50, 0));
    public static readonly Skin Tray = new("Art/kit/tray.svg", Border.All(40));
    public static readonly Skin Shine = new("Art/kit/shine.svg");
}
