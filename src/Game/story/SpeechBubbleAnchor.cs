namespace Wendelmoor.Story;

/// <summary>The side of its target on which a speech bubble stands.</summary>
public enum SpeechBubbleAnchor
{
    Right = 0,
    Left = 1,
    Top = 2,
}
