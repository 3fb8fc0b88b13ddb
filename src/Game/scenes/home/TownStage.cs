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
/// follows, and each cut-scene shows the town and leaves the player standing in it. Characters other than the heroine come on
/// stage at their first cue. The way-points stand at the town's marks: a character's n-th place is a mark of its own, so the
/// cast of a scene stands apart, facing the fountain.
/// </summary>
public sealed class TownStage : ICutSceneStage
{
    const string Position = "_Position_", MoveEnd = "_MoveEnd_", CameraName = "Camera";
    const float StepSeconds = 0.4f;

    /// <summary>How small the town camera zooms for a cut-scene, so faces read.</summary>
    public const float MinViewSize = 8f;

    /// <summary>Where the town's people stand in its scenes: by the door, round the fountain, on the lane, by the benches and the garden.</summary>
    static readonly Vector3[] Marks =
    [
        new(-1.2f, 0f, 2.2f), new(3.2f, 0f, -1.4f), new(6.8f, 0f, -2f), new(2.6f, 0f, -5.6f), new(7.6f, 0f, -6.4f),
        new(0.4f, 0f, 0.6f), new(4.4f, 0f, 1.8f), new(-1.6f, 0f, -3f), new(8.6f, 0f, -0.6f), new(5f, 0f, -8f),
    ];

    HomeTownScene.Parts? town;
    FollowCamera? follow;
    readonly Dictionary<string, StoryCharacter> cast = new(StringComparer.Ordinal);

    /// <summary>Takes the built town as the stage and hears the cut-scenes start and end.</summary>
    public void Set(HomeTownScene.Parts parts)
    {
        town = parts;
        cast.Clear();
        if (parts.Heroine is { } heroine)
            cast[CharacterId.Duviv.ToString()] = heroine;
        follow = parts.Camera.Node.Add(new FollowCamera { Offset = parts.Camera.Node.Position - parts.Look, Smoothing = 0.35f });
        follow.Enabled = false;
        C_CutScene.OnCutSceneStarted += Started;
        C_CutScene.OnCutSceneEnded += Ended;
    }

    void Started(string id)
    {
        TownView.Instance?.ShowTown();
        if (town?.Camera is { OrthographicSize: > MinViewSize } camera)
            town.Root.GetComponent<C_HomeInput>()?.StartRoutine(Zoom(camera, camera.OrthographicSize));
    }

    static IEnumerator Zoom(Camera camera, float from)
    {
        var t = 0f;
        while (camera.OrthographicSize > MinViewSize)
        {
            t += 2f * Time.Delta;
            camera.OrthographicSize = from + (MinViewSize - from) * MathF.Min(t, 1f);
            yield return Wait.Frame;
        }
    }

    void Ended(string id)
    {
        if (follow is not null)
            follow.Enabled = false;
    }

    public bool HasCharacter(string name) => Enum.TryParse<CharacterId>(name, out var id) && id != CharacterId.None && name == id.ToString();

    public bool HasHolder(string cutSceneId) => true;

    public bool HasClip(string name) => StoryClips.Body.Any(c => c.Name == name);

    public bool HasSound(string name) => AudioAssistant.Instance?.GetSoundByName(name) is not null;

    public bool HasWayPoint(string cutSceneId, string wayPoint) => Mark(wayPoint) is not null;

    /// <summary>The mark of a way-point named "{who}_Position_{n}" or "{who}_MoveEnd_{n}", or null for any other name.</summary>
    static Vector3? Mark(string wayPoint)
    {
        foreach (var kind in new[] { Position, MoveEnd })
        {
            var at = wayPoint.IndexOf(kind, StringComparison.Ordinal);
            if (at <= 0 || !int.TryParse(wayPoint.AsSpan(at + kind.Length), out var n))
                continue;
            var who = wayPoint[..at];
            var index = who == CameraName ? n : Enum.TryParse<CharacterId>(who, out var id) && id != CharacterId.None ? (int)id * 3 + n : -1;
            if (index < 0)
                return null;
            return Marks[(index + (kind == MoveEnd ? 1 : 0)) % Marks.Length];
        }
        return null;
    }

    static Vector3 FacingFountain(Vector3 at)
    {
        var look = HomeTownScene.SquareCentre - at;
        return new Vector3(0f, MathF.Atan2(look.X, look.Z) * 180f / MathF.PI, 0f);
    }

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
        node.Add(new NavAgent { Surface = town.Surface, Speed = 2.6f });
        node.Add(new NavMeshAnimController { agent = node.GetComponent<NavAgent>(), animator = made.body });
        node.Add(new UiFollowTarget { id = name, offset = new Vector3(0.3f, made.height + 0.2f, 0f) });
        node.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = new Vector2(0.45f) });
        node.SetActive(false);
        cast[name] = made;
        return made;
    }

    public void Place(string character, string cutSceneId, string wayPoint)
    {
        if (Character(character) is not { } who || Mark(wayPoint) is not { } at)
            return;
        who.Node.SetActive(true);
        if (who.GetComponent<NavAgent>() is { } agent)
            agent.Warp(at);
        else
            who.Node.Position = at;
        who.Node.EulerAngles = FacingFountain(at);
    }

    public IEnumerator Walk(string character, string cutSceneId, string? wayPoint)
    {
        if (Character(character) is not { } who || wayPoint is null || Mark(wayPoint) is not { } at || who.GetComponent<NavAgent>() is not { } agent)
        {
            yield return Wait.Seconds(StepSeconds);
            yield break;
        }
        who.Node.SetActive(true);
        agent.SetDestination(at);
        yield return Wait.Frame;
        while (agent.HasPath && agent.RemainingDistance > 0f)
            yield return Wait.Frame;
        who.Node.EulerAngles = FacingFountain(at);
    }

    public IEnumerator MoveCamera(string cutSceneId, string? wayPoint, float seconds)
    {
        if (town is null || wayPoint is null || Mark(wayPoint) is not { } look)
        {
            yield return Wait.Seconds(seconds);
            yield break;
        }
        var eye = town.Camera.Node;
        var from = eye.Position;
        var to = look + (eye.Position - town.Look);
        for (var t = 0f; t < 1f;)
        {
            t = seconds <= 0f ? 1f : t + Time.Delta / seconds;
            var x = Vector3.Lerp(from, to, MathF.Min(t, 1f));
            eye.Position = new Vector3(x.X, from.Y, x.Z);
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
