using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>Two markers at the top and bottom of a deep level's window: they glide with the window and show once it rests, and the board is cut between them.</summary>
public sealed class DeepLevelEdges : ILiveContent
{
    /// <summary>Slot spacings a second at which a marker glides.</summary>
    private const float Speed = 8f;

    /// <summary>How far a marker reaches past the board on both sides together, in world units.</summary>
    private const float BarOverhang = 0.3f;

    public Node? top, bottom;

    private Routine? follow;

    /// <summary>The board's window, between the markers' lines; the markers themselves draw whole over its edges.</summary>
    private readonly ClipWindow window = new();

    private WorldClip? clip;

    public override void Initialize()
    {
        base.Initialize();
        Project.onLevelStart += StartFollowing;
        Project.onLevelEnd += OnLevelEnd;
    }

    private void StartFollowing()
    {
        if (!Exists(this))
            return;
        follow?.Stop();
        follow = StartRoutine(Follow());
    }

    public void OnLevelEnd()
    {
        follow?.Stop();
        follow = null;
        Show(false);
        clip?.Enabled = false;
    }

    /// <summary>Moves the marker towards the row line, or puts it there; answers whether it is there.</summary>
    public static bool MoveEdge(Node edge, float target, bool immediate)
    {
        var goal = new Vector3(0f, target * Tuning.slot_offset, 0f);
        if (immediate)
            edge.LocalPosition = goal;
        else
        {
            var offset = goal - edge.LocalPosition;
            var step = Speed * Tuning.slot_offset * Time.RealDelta;
            edge.LocalPosition = offset.Length() <= step ? goal : edge.LocalPosition + Vector3.Normalize(offset) * step;
        }
        return Vector3.DistanceSquared(edge.LocalPosition, goal) < 1e-10f;
    }

    private IEnumerator Follow()
    {
        if (BoardSession.current is not { } session || top is null || bottom is null)
            yield break;
        var width = session.design.width * Tuning.slot_offset;
        foreach (var bar in Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            bar.Node.LocalPosition = new Vector3(width / 2f, 0f, 0f);
            bar.Size = new Vector2(width + BarOverhang, bar.Size?.Y ?? BarOverhang);
        }
        var shown = session.activeArea;
        MoveEdge(top, shown.up + 1, immediate: true);
        MoveEdge(bottom, shown.down, immediate: true);
        Clip(width);
        while (true)
        {
            var now = session.activeArea;
            var arrived = MoveEdge(top, now.up + 1, immediate: false) & MoveEdge(bottom, now.down, immediate: false);
            Cut(top, bottom);
            if (!arrived)
            {
                Show(false);
                yield return null;
                continue;
            }
            shown = now;
            while (shown == session.activeArea)
            {
                Show(true);
                yield return null;
            }
        }
    }

    /// <summary>Cuts the whole board, which is this marker pair's parent, to the window: its rows, and across it the board with its frame.</summary>
    private void Clip(float width)
    {
        if (Node.Parent is not { } board)
            return;
        var frame = (Session.GameCamera.main?.margin ?? 0f) * Tuning.slot_offset;
        window.Min = window.Min with { X = board.Position.X - frame };
        window.Max = window.Max with { X = board.Position.X + width + frame };
        clip = board.GetComponent<WorldClip>() ?? board.Add(new WorldClip());
        clip.Window = window;
        clip.Enabled = true;
        Cut(top!, bottom!);
    }

    private void Cut(Node upper, Node lower)
    {
        window.Min = window.Min with { Y = lower.Position.Y };
        window.Max = window.Max with { Y = upper.Position.Y };
    }

    private void Show(bool visible)
    {
        top?.SetActive(visible);
        bottom?.SetActive(visible);
    }
}
