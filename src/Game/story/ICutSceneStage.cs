using System.Collections;

namespace Wendelmoor.Story;

/// <summary>
/// The town as the cut-scenes see it: the characters, way-points, clips and sounds that scripts name, and what acting on
/// them does. Every routine here ends; an action on a name the stage lacks is the player's to pass over.
/// </summary>
public interface ICutSceneStage
{
    bool HasCharacter(string name);

    /// <summary>Whether the cut-scene has a holder of way-points in the town; without one, scripts name no way-points.</summary>
    bool HasHolder(string cutSceneId);

    bool HasWayPoint(string cutSceneId, string wayPoint);

    bool HasClip(string name);

    bool HasSound(string name);

    /// <summary>Puts a character at a way-point at once and shows it.</summary>
    void Place(string character, string cutSceneId, string wayPoint);

    /// <summary>Walks a character to a way-point, or on the spot when there is none; ends when it arrives and has turned.</summary>
    IEnumerator Walk(string character, string cutSceneId, string? wayPoint);

    /// <summary>Glides the town camera to a way-point over the seconds, keeping its height.</summary>
    IEnumerator MoveCamera(string cutSceneId, string? wayPoint, float seconds);

    /// <summary>Plays a clip on a character and gives its length, or null when the character has nothing to play it on.</summary>
    float? Animate(string character, string clip, float fadeShare);

    void Follow(string character);

    void PlaySound(string sound);

    /// <summary>Loads a picture of the game's resources; null when it does not exist.</summary>
    string? Picture(string path);
}
