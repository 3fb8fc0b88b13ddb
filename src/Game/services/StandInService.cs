using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>
/// The body every local stand-in of an outside service shares: it answers a request on a later frame, as a real service
/// does, and the settings can make it answer late, fail or never answer, so that the game's handling of each is tried.
/// </summary>
public abstract class StandInService : Component
{
    /// <summary>How long a late answer takes, in real seconds.</summary>
    public const float LateSeconds = 30f;

    readonly List<(double Due, Action Answer)> pending = [];

    /// <summary>How this stand-in answers; a setting, read where the scene makes it.</summary>
    public ServiceAnswer answer { get; set; }

    /// <summary>Reads a stand-in's way of answering from a setting's text ("late", "failing", "silent"; anything else answers promptly).</summary>
    public static ServiceAnswer Parse(string text) =>
        Enum.TryParse<ServiceAnswer>(text, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) ? parsed : ServiceAnswer.Prompt;

    /// <summary>Answers on a later frame (or late, or never); a failing stand-in gives its failure instead of its success.</summary>
    protected void Reply(Action success, Action failure)
    {
        switch (answer)
        {
            case ServiceAnswer.Silent:
                return;
            case ServiceAnswer.Failing:
                Later(0d, failure);
                return;
            default:
                Later(answer == ServiceAnswer.Late ? LateSeconds : 0d, success);
                return;
        }
    }

    /// <summary>Runs an answer once the real clock has passed the delay, and never in the frame that asked.</summary>
    protected void Later(double seconds, Action reply) => pending.Add((Time.RealSeconds + Math.Max(seconds, 0d) + 1e-6, reply));

    protected override void OnUpdate()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Due > Time.RealSeconds)
                continue;
            var reply = pending[i].Answer;
            pending.RemoveAt(i--);
            reply();
        }
    }
}
