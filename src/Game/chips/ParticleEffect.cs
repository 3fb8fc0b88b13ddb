using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A burst of particles, such as a matched chip breaking into bits of its colour; it lasts as long as its longest system.</summary>
public class ParticleEffect : IEffect, ISounded
{
    public ParticleSystem? ps;

    /// <summary>The game time at which the last particle has gone.</summary>
    public float deathTime;

    public IEnumerable<string> GetSoundNames() => ["Destroying"];

    public override bool IsComplete() => Time.Seconds >= deathTime;

    /// <summary>Starts every system of the effect from one seed; a system that already plays keeps its own.</summary>
    protected override void Launch()
    {
        sound?.Play("Destroying");
        var seed = Chance.NextInt();
        var life = 0f;
        foreach (var system in Node.GetComponentsInChildren<ParticleSystem>())
        {
            ps = system;
            if (!system.IsPlaying)
            {
                system.Seed = seed;
                system.Play();
            }
            life = MathF.Max(life, system.Life);
        }
        deathTime = Time.Seconds + life;
    }
}
