using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Keeps a cat gently alive whatever its body does: its tail sways, and now and then it blinks.</summary>
/// <remarks>It moves the parts after the animator has posed them, adding to their rest, so the two never fight.</remarks>
public sealed class CatLife : Component
{
    const float BlinkSeconds = 0.3f;
    const float SwaySeconds = 2.4f;

    static readonly (string Part, float Swing, float Lag)[] Tail = [("Tail", 14f, 0f), ("TailMid", 12f, 0.25f), ("TailTip", 16f, 0.5f)];

    readonly List<(Node Node, Vector3 Pose, float Swing, float Lag)> tail = [];
    Node? left, right;
    float untilBlink = 1.5f, blinking = -1f, sway;

    protected override void OnStarted()
    {
        left = Node.FindDeep("BlinkL");
        right = Node.FindDeep("BlinkR");
        foreach (var (part, swing, lag) in Tail)
        {
            if (Node.FindDeep(part) is { } node)
                tail.Add((node, node.LocalEulerAngles, swing, lag));
        }
        sway = Chance.Value * SwaySeconds;
    }

    protected override void OnLateUpdate()
    {
        sway += Time.Delta;
        foreach (var (node, pose, swing, lag) in tail)
            node.LocalEulerAngles = pose + new Vector3(0f, 0f, swing * MathF.Sin(MathF.Tau * (sway / SwaySeconds - lag)));
        if (blinking < 0f)
        {
            untilBlink -= Time.Delta;
            if (untilBlink > 0f)
                return;
            blinking = 0f;
            untilBlink = 2f + Chance.Value * 3.5f;
        }
        blinking += Time.Delta;
        Lid(blinking < BlinkSeconds ? 1f - 0.9f * MathF.Sin(MathF.PI * blinking / BlinkSeconds) : 1f);
        if (blinking >= BlinkSeconds)
            blinking = -1f;
    }

    void Lid(float open)
    {
        if (left is not null)
            left.LocalScale = left.LocalScale with { Y = open };
        if (right is not null)
            right.LocalScale = right.LocalScale with { Y = open };
    }
}
