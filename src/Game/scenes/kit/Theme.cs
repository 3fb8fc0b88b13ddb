using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>The one look of every screen: its palette, its font, its sizes and its text styles; screens state none of their own.</summary>
public static class Theme
{
    /// <summary>The smallest text anywhere, in canvas units; a label shrinks to it and then wraps.</summary>
    public const float MinTextSize = 36f;

    public const float TitleSize = 76f;
    public const float HeadingSize = 60f;
    public const float BodySize = 48f;
    public const float CounterSize = 96f;
    public const float ButtonTextSize = 62f;
    public const float CaptionSize = 40f;

    /// <summary>Buttons are never shorter than this, so a thumb finds them.</summary>
    public const float ButtonHeight = 150f;

    public const float IconButtonSize = 140f;
    public const float CardWidth = 920f;
    public const float CardPadding = 60f;
    public const float Spacing = 36f;

    /// <summary>The width a dialog's content has inside the card's padding.</summary>
    public const float ContentWidth = CardWidth - 2f * CardPadding;

    public const string DisplayFont = "Display";
    public const string BodyFont = "Body";

    public static readonly Color Cream = Color.FromHex("#fff7e6");
    public static readonly Color CreamShade = Color.FromHex("#f2e0bd");
    public static readonly Color Brown = Color.FromHex("#6b3f1f");
    public static readonly Color DarkBrown = Color.FromHex("#47270f");
    public static readonly Color Rose = Color.FromHex("#e8507a");
    public static readonly Color RoseDark = Color.FromHex("#9c2148");
    public static readonly Color Green = Color.FromHex("#62c93b");
    public static readonly Color GreenDark = Color.FromHex("#2e6d17");
    public static readonly Color TealDark = Color.FromHex("#145e66");
    public static readonly Color Gold = Color.FromHex("#f7c531");

    /// <summary>Deepens the frame's light wood towards the warm brown that stands out against the cream card.</summary>
    public static readonly Color WoodStain = new(0.86f, 0.72f, 0.58f);

    /// <summary>What every panel lays over the screen behind it.</summary>
    public static readonly Color Dimmer = new(0.09f, 0.06f, 0.12f, 0.6f);

    /// <summary>The dimmer's shades at the foot of the screen and at its top: deepest under the panel, lighter over the sky.</summary>
    public static readonly Color DimmerFoot = new(0.07f, 0.04f, 0.1f);
    public static readonly Color DimmerTop = new(0.16f, 0.12f, 0.22f, 0.72f);

    /// <summary>The soft warm shadow that lifts a logo or a drawn title off the sky.</summary>
    public static readonly Color LiftShadow = new(0.28f, 0.16f, 0.06f, 0.16f);

    /// <summary>How much of its own colour a button adds to itself under the pointer.</summary>
    public static readonly Color HoverGlow = new(0.22f, 0.22f, 0.22f, 0.22f);

    /// <summary>How a pressed button darkens as it sinks.</summary>
    public static readonly Color PressedTint = new(0.88f, 0.88f, 0.88f);

    public static readonly Color DisabledTint = new(0.62f, 0.6f, 0.6f, 0.9f);

    /// <summary>White with a dark outline, for text on colour.</summary>
    public static TextStyle OnColour(float size, Color outline) => new()
    {
        Font = DisplayFont,
        Size = size,
        MinSize = MinTextSize,
        Color = Color.White,
        OutlineWidth = size * 0.12f,
        OutlineColor = outline,
    };

    /// <summary>Brown on cream, wrapping and shrinking to fit.</summary>
    public static TextStyle OnCream(float size, TextAlign align = TextAlign.Center) => new()
    {
        Font = BodyFont,
        Size = size,
        MinSize = MinTextSize,
        Color = Brown,
        Align = align,
    };

    /// <summary>The style of each kind of label.</summary>
    public static TextStyle Style(TextKind kind) => kind switch
    {
        TextKind.Title => OnColour(TitleSize, RoseDark),
        TextKind.Heading => OnCream(HeadingSize) with { Font = DisplayFont },
        TextKind.Counter => OnCream(CounterSize) with { Font = DisplayFont, Color = Rose },
        TextKind.Caption => OnCream(CaptionSize),
        TextKind.Amount => OnColour(CaptionSize + 4f, DarkBrown),
        _ => OnCream(BodySize),
    };
}
