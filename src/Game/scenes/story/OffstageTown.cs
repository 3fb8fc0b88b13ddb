using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

/// <summary>
/// The stage cut-scenes play on while the town is still to be built: the story's characters are all there, with no
/// way-points, so walks and camera glides take their time on the spot and the dialogues, bubbles and toasts play over
/// the home screen.
/// </summary>
public sealed class OffstageTown : ICutSceneStage
{
    const float StepSeconds = 0.4f;

    public bool HasCharacter(string name) => Enum.TryParse<CharacterId>(name, out var id) && id != CharacterId.None && name == id.ToString();

    public bool HasHolder(string cutSceneId) => false;

    public bool HasWayPoint(string cutSceneId, string wayPoint) => false;

    public bool HasClip(string name) => Clip(name) is not null;

    public bool HasSound(string name) => AudioAssistant.Instance?.GetSoundByName(name) is not null;

    public void Place(string character, string cutSceneId, string wayPoint)
    {
    }

    public IEnumerator Walk(string character, string cutSceneId, string? wayPoint)
    {
        yield return Wait.Seconds(StepSeconds);
    }

    public IEnumerator MoveCamera(string cutSceneId, string? wayPoint, float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    public float? Animate(string character, string clip, float fadeShare) => Clip(clip)?.Length;

    static Clip? Clip(string name) => StoryClips.Body.FirstOrDefault(c => c.Name == name);

    public void Follow(string character)
    {
    }

    public void PlaySound(string sound) => AudioAssistant.PlayOneShot(sound);

    public string? Picture(string path) => EngineLoop.Current?.Resources.Pictures.Exists(path) is true ? path : null;
}
