using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>A built story character, on the root of its model: who it is, its body's animator and its face.</summary>
/// <remarks>The props its hands hold (a phone, a selfie phone, a letter) are parts of the body, hidden until shown.</remarks>
public sealed class StoryCharacter : Component
{
    /// <summary>The props that a person's hands can hold, by part name.</summary>
    public static readonly string[] Props = ["Phone", "SelfiePhone", "Letter"];

    public CharacterId id;

    /// <summary>How tall the character stands, to the top of its head, in the units of its root.</summary>
    public float height;

    /// <summary>How much larger than a person a portrait shows it.</summary>
    public float portraitZoom = 1f;
    public required Animator body { get; init; }
    public required FaceController face { get; init; }

    /// <summary>A held prop by part name, or none when this character has no such part.</summary>
    public Node? Prop(string name) => Node.FindDeep(name);
}
