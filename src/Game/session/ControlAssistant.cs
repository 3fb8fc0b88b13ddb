using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>The board input: reads the first touch (the mouse) once a frame and feeds the match rule's <see cref="LevelRule.Control"/>.</summary>
public sealed class ControlAssistant : AssistantBase<ControlAssistant>
{
    /// <summary>The board takes touches only once play has held this long, so the tap that started the level does not reach it.</summary>
    const float SettleSeconds = 0.2f;

    /// <summary>The rule's board input, for as long as the rule lives; it ends at once when no session runs.</summary>
    public static IEnumerator ControlRoutine(LevelRule rule)
    {
        if (SessionInfo.current is null)
            yield break;
        yield return new WaitWithDelay(IsControl, SettleSeconds);
        while (true)
        {
            if (IsControl() && EngineLoop.Current?.Input is { } input && input.Touches.Count > 0)
            {
                var touch = input.Touches[0];
                var press = touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
                rule.Control(touch.Phase == TouchPhase.Began, press, IsOverUI(touch.Position), press ? BoardPoint(touch.Position) : Vector2.Zero);
            }
            yield return null;
        }
    }

    /// <summary>The game is not paused and a level is being played.</summary>
    public static bool IsControl() => Time.Scale > 0f && SessionInfo.current is { isPlaying: true };

    public static bool IsOverUI(Vector2 screen) => EngineLoop.Current?.Interface.HitTest(screen) is not null;

    static Vector2 BoardPoint(Vector2 screen)
    {
        if (BoardCamera.Instance?.camera is not { } camera)
            return Vector2.Zero;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(world.X, world.Y);
    }
}
