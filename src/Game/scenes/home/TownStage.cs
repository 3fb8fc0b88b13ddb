using System.Collections;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Scenes.Town;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Home;

/// <summary>
/// The town as the cut-scenes' stage: its people walk the town's paths to way-points about the square, the camera glides and
/// follows, and each cut-scene shows the town and leaves the player standing in it. The heroine and the cats live there; the
/// other characters come on stage at their cues, from the lane's end, and leave when the scene gives the town back. Every
/// cut-scene has its holder of way-points in the town; a way-point it lacks is named as missing by the content check and
/// passed over in play.
/// </summary>
public sealed class TownStage : ICutSceneStage
{
    const float StepSeconds = 0.4f;

    /// <summary>How close the cut-scene player zooms the town camera, so faces read.</summary>
    public const float MinViewSize = 8f;

    /// <summary>Where a character who was not yet in the town comes on stage: the lane's end beyond the square.</summary>
    static readonly Vector3 Entrance = HomeTownScene.SquareCentre + new Vector3(7f, 0f, 6f);

    HomeTownScene.Parts? town;
    FollowCamera? follow;
    readonly Dictionary<string, StoryCharacter> cast = new(StringComparer.Ordinal);

    /// <summary>Takes the built town as the stage and hears the cut-scenes start and end.</summary>
    public void Set(HomeTownScene.Parts parts)
    {
        town = parts;
        cast.Clear();
        foreach (var id in Enum.GetValues<CharacterId>())
        {
            if (parts.Root.FindChild(id.ToString())?.GetComponent<StoryCharacter>() is { } resident)
                cast[id.ToString()] = resident;
        }
        follow = parts.Camera.Node.Add(new FollowCamera { Offset = parts.Camera.Node.Position - parts.Look, Smoothing = 0.35f });
        follow.Enabled = false;
        follow.Target = parts.Heroine?.Node;
        parts.Camera.Node.Add(new OnStateChangeCameraSnap { follow = follow });
        C_CutScene.OnCutSceneStarted += Started;
        C_CutScene.OnCutSceneEnded += Ended;
    }

    static void Started(string id) => TownView.Instance?.ShowTown();

    void Ended(string id)
    {
        if (follow is not null)
            follow.Enabled = false;
    }

    public bool HasCharacter(string name) => Enum.TryParse<CharacterId>(name, out var id) && id != CharacterId.None && name == id.ToString();

    public bool HasHolder(string cutSceneId) => true;

    public bool HasClip(string name) => StoryClips.Body.Any(c => c.Name == name);

    public bool HasSound(string name) => AudioAssistant.Instance?.GetSoundByName(name) is not null;

    public bool HasWayPoint(string cutSceneId, string wayPoint) => CutSceneWayPoints.Has(cutSceneId, wayPoint);

    Node? WayPoint(string cutSceneId, string? wayPoint) =>
        wayPoint is null ? null : town?.Root.FindChild(CutSceneWayPoints.HolderName)?.FindChild(cutSceneId)?.FindChild(wayPoint);

    StoryCharacter? Character(string name)
    {
        if (cast.TryGetValue(name, out var known) && Component.Exists(known))
            return known;
        if (town is null || !Enum.TryParse<CharacterId>(name, out var id) || CastLooks.Create(id) is not { } made)
            return null;
        var node = made.Node;
        node.Name = name;
        Layers.SetDeep(node, HomeTownScene.Layer);
        node.SetParent(town.Root);
        node.Position = Entrance;
        node.Add(new NavAgent { Surface = town.Surface, Speed = 2.6f });
        node.Add(new NavMeshAnimController { agent = node.GetComponent<NavAgent>(), animator = made.body });
        node.Add(new UiFollowTarget { id = name, offset = new Vector3(0.3f, made.height + 0.2f, 0f) });
        node.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = new Vector2(0.45f) });
        // A visitor goes home once the town is the player's again, and comes back at its next cue.
        node.Add(new ToggleByTownState { homeState = C_HomeState.HomeState.Home, objectState = false });
        node.SetActive(false);
        cast[name] = made;
        return made;
    }

    public void Place(string character, string cutSceneId, string wayPoint)
    {
        if (Character(character) is not { } who || WayPoint(cutSceneId, wayPoint) is not { } at)
            return;
        who.Node.SetActive(true);
        if (who.GetComponent<NavAgent>() is { } agent)
            agent.Warp(at.Position);
        else
            who.Node.Position = at.Position;
        who.Node.Rotation = at.Rotation;
    }

    public IEnumerator Walk(string character, string cutSceneId, string? wayPoint)
    {
        if (Character(character) is not { } who || WayPoint(cutSceneId, wayPoint) is not { } at || who.GetComponent<NavAgent>() is not { } agent)
        {
            yield return Wait.Seconds(StepSeconds);
            yield break;
        }
        who.Node.SetActive(true);
        agent.SetDestination(at.Position);
        yield return Wait.Frame;
        while (agent.HasPath && agent.RemainingDistance > 0f)
            yield return Wait.Frame;
        who.Node.Rotation = at.Rotation;
    }

    public IEnumerator MoveCamera(string cutSceneId, string? wayPoint, float seconds)
    {
        if (town is null || WayPoint(cutSceneId, wayPoint) is not { } target)
        {
            yield return Wait.Seconds(seconds);
            yield break;
        }
        // A glide takes the camera off whom it follows, until a scene names someone to follow again.
        if (follow is not null)
            follow.Enabled = false;
        var eye = town.Camera.Node;
        var (from, to) = (eye.Position, target.Position);
        var (turnFrom, turnTo) = (eye.Rotation, target.Rotation);
        for (var t = 0f; t < 1f;)
        {
            t = MathF.Min(seconds <= 0f ? 1f : t + Time.Delta / seconds, 1f);
            var x = Vector3.Lerp(from, to, t);
            eye.Position = new Vector3(x.X, from.Y, x.Z);
            eye.Rotation = Quaternion.Slerp(turnFrom, turnTo, t);
            yield return Wait.Frame;
        }
    }

    public float? Animate(string character, string clip, float fadeShare)
    {
        if (Character(character) is not { } who || who.body is not { } body)
            return null;
        if (!body.States.TryGetValue(clip, out var state))
            return StoryClips.Body.FirstOrDefault(c => c.Name == clip)?.Length;
        who.Node.SetActive(true);
        body.CrossFade(clip, fadeShare);
        return state.Clip.Length;
    }

    public void Follow(string character)
    {
        if (follow is null || Character(character) is not { } who)
            return;
        follow.Target = who.Node;
        follow.Enabled = true;
    }

    public void PlaySound(string sound) => AudioAssistant.PlayOneShot(sound);

    public string? Picture(string path) => EngineLoop.Current?.Resources.Pictures.Exists(path) is true ? path : null;
}
