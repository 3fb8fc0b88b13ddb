using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>The pointing hand of a tutorial: it travels over a path of cells, shows the move to make, and hides itself after the player's move.</summary>
public sealed class DialogueHelper : ILiveContent
{
    /// <summary>What the hand does after the last cell of its path.</summary>
    public enum LoopingMode
    {
        Loop = 0,
        PingPong = 1,
        Circle = 2,
    }

    /// <summary>World units a second at which the hand travels.</summary>
    const float Speed = 2f;

    /// <summary>The very list the hand was shown with; hiding clears it.</summary>
    public List<int2> slots = [];

    public bool autohide = true;
    public LoopingMode loopingMode;
    public SpriteRenderer? renderer;

    /// <summary>Set when the player tried a move the tutorial does not ask for: the hand starts its path over.</summary>
    bool again;

    public override void Initialize()
    {
        base.Initialize();
        renderer = Node.GetComponentInChildren<SpriteRenderer>();
        Project.onSwapRefused += ShowAgain;
    }

    protected override void OnDestroyed() => Project.onSwapRefused -= ShowAgain;

    /// <summary>Takes the hand back to the first cell of its path, so a player whose swap was kept out sees the asked move from its start.</summary>
    public void ShowAgain() => again = slots.Count > 0;

    public IEnumerator Show(List<int2> path)
    {
        slots = path;
        StartRoutine(Animation());
        if (autohide)
            StartRoutine(Autohide());
        yield break;
    }

    public IEnumerator Hide()
    {
        renderer?.Enabled = false;
        slots.Clear();
        yield break;
    }

    IEnumerator Autohide()
    {
        var moves = SessionInfo.current?.GetMovesCount();
        while (SessionInfo.current?.GetMovesCount() == moves)
            yield return null;
        yield return Hide();
    }

    /// <summary>Cells without a slot are skipped: the hand travels only over the board.</summary>
    IEnumerator Animation()
    {
        renderer?.Enabled = false;
        yield return Wait.Seconds(0.1f);
        renderer?.Enabled = true;
        while (true)
        {
            var path = slots.Where(static cell => Slot.all.ContainsKey(cell)).ToList();
            if (path.Count == 0)
            {
                yield return Hide();
                yield break;
            }
            Node.LocalPosition = At(path[0]);
            again = false;
            for (var i = 1; i < path.Count && !again; i++)
                yield return Travel(path[i]);
            if (again)
                continue;
            if (loopingMode == LoopingMode.PingPong && path.Count > 1)
            {
                for (var i = path.Count - 2; i >= 0 && !again; i--)
                    yield return Travel(path[i]);
            }
            else if (loopingMode == LoopingMode.Circle)
                yield return Travel(path[0]);
            yield return null;
        }
    }

    IEnumerator Travel(int2 cell)
    {
        var target = At(cell);
        while (Node.LocalPosition != target)
        {
            if (slots.Count == 0 || again)
                yield break;
            var step = target - Node.LocalPosition;
            var most = Speed * Time.Delta;
            Node.LocalPosition = step.Length() <= most ? target : Node.LocalPosition + Vector3.Normalize(step) * most;
            yield return null;
        }
    }

    /// <summary>The slot's place on the board, a little towards the viewer so the hand stands over the chips.</summary>
    static Vector3 At(int2 cell) => Slot.WorldPosition(cell) with { Z = -1f };
}
