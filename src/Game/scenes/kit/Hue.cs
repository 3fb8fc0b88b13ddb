using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>What a button's colour says: green goes on, rose closes or counts, teal is a tool.</summary>
public enum Hue
{
    Go,
    Close,
    Tool,
}

/// <summary>The picture and the text outline of each hue.</summary>
public static class Hues
{
    public static Skin Button(Hue hue) => hue switch
    {
        Hue.Close => KitPictures.ButtonRose,
        Hue.Tool => KitPictures.ButtonTeal,
        _ => KitPictures.ButtonGreen,
    };

    public static Color Outline(Hue hue) => hue switch
    {
        Hue.Close => Theme.RoseDark,
        Hue.Tool => Theme.TealDark,
        _ => Theme.GreenDark,
    };
}
