using System.Numerics;

namespace Wendelmoor.Story;

/// <summary>How one story character looks: the body and face rigs it wears with their states, the coat over both, and its build.</summary>
/// <param name="Coat">Colours by name over both rigs, written as a model coat ("hair=#d9d4cc bun=#d9d4cc").</param>
/// <param name="Build">The scale of the whole character: wider, taller or smaller than the rig.</param>
/// <param name="FaceMount">The body part the face model is worn on.</param>
/// <param name="Height">How tall the built character stands, to the top of its head, so that a portrait can frame it.</param>
/// <param name="PortraitZoom">How much larger than a person the character is shown in a dialogue's portrait, so a cat fills its place.</param>
/// <param name="Life">Whether the body keeps itself alive as a cat does (a swaying tail, blinking).</param>
public sealed record CharacterLook(
    CharacterId Id,
    string Body,
    string BodyStates,
    string Face,
    string FaceStates,
    string FaceMount,
    string Coat,
    Vector3 Build,
    float Height,
    float PortraitZoom = 1f,
    bool Life = false);
