/*
 * Numbers the kinds of action that CutSceneCompiler assigns and DB_CutScene branches on; the
 * compiler gives None to an unknown keyword and never produces Particle or MiscAnimation.
 */
namespace Wendelmoor.Story;

/// <summary>The kind of one action of a cut-scene.</summary>
public enum CutSceneSequenceType
{
    None = 0,
    CharacterMovement = 1,
    CameraMovement = 2,
    CharacterAnimation = 3,
    Dialogue = 4,
    Particle = 5,
    Audio = 6,
    Positioning = 7,
    Delay = 8,
    NewItemAnimation = 9,
    MiscAnimation = 10,
    SpeechBubble = 11,
    FadeBlack = 12,
    CheckTaskCompletion = 13,
    ShowStaticBackground = 14,
    HideStaticBackground = 15,
    CameraFollow = 16,
}
