using System.Collections;
using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>A town for the story's tests: it knows the names it is told to, and its walkers arrive after a second unless they are boxed in.</summary>
sealed class TestStage : ICutSceneStage
{
    public Func<string, bool> Characters { get; init; } = static _ => true;
    public bool Holders { get; init; } = true;
    public Func<string, bool> WayPoints { get; init; } = static _ => true;
    public Func<string, bool> Clips { get; init; } = static _ => true;
    public Func<string, bool> Sounds { get; init; } = static _ => true;
    public Func<string, bool> Pictures { get; init; } = static _ => true;

    /// <summary>Walkers who cannot get through: their walks never arrive.</summary>
    public IReadOnlySet<string> BoxedIn { get; init; } = new HashSet<string>();

    public bool HasCharacter(string name) => Characters(name);
    public bool HasHolder(string cutSceneId) => Holders;
    public bool HasWayPoint(string cutSceneId, string wayPoint) => WayPoints(wayPoint);
    public bool HasClip(string name) => Clips(name);
    public bool HasSound(string name) => Sounds(name);
    public void Place(string character, string cutSceneId, string wayPoint) { }

    public IEnumerator Walk(string character, string cutSceneId, string? wayPoint)
    {
        while (BoxedIn.Contains(character))
            yield return Wait.Frame;
        yield return Wait.Seconds(1f);
    }

    public IEnumerator MoveCamera(string cutSceneId, string? wayPoint, float seconds) { yield return Wait.Seconds(seconds); }
    public float? Animate(string character, string clip, float fadeShare) => 1f;
    public void Follow(string character) { }
    public void PlaySound(string sound) { }
    public string? Picture(string path) => Pictures(path) ? path : null;
}
