using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Lets out particles at a rate and in bursts, each with a lifetime, a speed within a cone, gravity, and a size and colour that change over its life, drawn as pictures facing the viewer.</summary>
/// <remarks>Particles draw from the system's own random source, seeded from the engine's one source when it starts to play unless given a seed, so an effect never shifts the game's sequence after it.</remarks>
public sealed class ParticleSystem : Renderer, IFrameTicked
{
    Particle[] particles = new Particle[16];
    int count, nextBurst;
    float time, owed;
    RandomSource random = new(0);

    bool IFrameTicked.InPass { get; set; }

    /// <summary>Seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends, for as long as the system plays.</summary>
    public bool Looping { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public ValueRange StartLifetime { get; set; } = new(1f, 1f);
    public ValueRange StartSpeed { get; set; } = new(2f, 2f);
    public ValueRange StartSize { get; set; } = new(0.3f, 0.3f);
    public ValueRange StartRotation { get; set; } = new(0f, 0f);
    public ValueRange AngularVelocity { get; set; } = new(0f, 0f);

    /// <summary>Particles per second of the cycle.</summary>
    public float Rate { get; set; } = 10f;

    public List<Burst> Bursts { get; } = [];

    /// <summary>The direction particles leave in (the node's up by default), in the node's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How far, in degrees, a particle's direction may turn away from <see cref="Direction"/>; 180 sends them every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>The radius of the circle in the node's plane that particles start in.</summary>
    public float StartRadius { get; set; }

    /// <summary>Acceleration in units per second squared (of the node's space for local particles); down is negative y.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>How much of its speed a particle keeps after one second.</summary>
    public float Drag { get; set; } = 1f;

    /// <summary>The size over a particle's life, as a multiple of its start size: at birth and at death.</summary>
    public (float Start, float End) SizeOverLife { get; set; } = (1f, 1f);

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White with { A = 0f };

    public string? Picture { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;
    public ParticleSpace Space { get; set; } = ParticleSpace.World;
    public int MaxParticles { get; set; } = 500;

    /// <summary>The seed for the next play; null draws one from the engine's random source.</summary>
    public int? Seed { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Runs on real time, so the sparkles of a page that pauses the game still move.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Whether it plays or still has live particles.</summary>
    public bool IsRunning => IsPlaying || count > 0;

    internal int ParticleCount => count;

    /// <summary>How long the system can show anything after it starts: its cycle plus the longest lifetime.</summary>
    public float Life => Duration + StartLifetime.Max;

    public void Play()
    {
        random = new RandomSource(Seed ?? Chance.NextInt());
        time = owed = 0f;
        nextBurst = 0;
        IsPlaying = true;
        FramePass.Effects.Join(this);
    }

    /// <summary>Stops letting out particles; those alive live on.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Lets out a number of particles now.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount && count < MaxParticles; i++)
            Spawn();
        FramePass.Effects.Join(this);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable && !IsPlaying)
            Play();
        else if (IsRunning)
            // A system switched off while it played left the frame's pass; shown again, it goes on where it was.
            FramePass.Effects.Join(this);
    }

    bool IFrameTicked.Tick()
    {
        if (!IsAlive || !IsActiveAndEnabled)
            return false;
        // Real time is not capped as scaled time is; a long stall must not fling the particles far.
        var step = UnscaledTime ? MathF.Min(Time.RealDelta, 1f / 3f) : Time.Delta;
        if (IsPlaying)
            Emit(step);
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += step;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = p.Velocity * MathF.Pow(Drag, step) + Gravity * step;
            p.Position += p.Velocity * step;
            p.Rotation += p.Spin * step;
            i++;
        }
        return IsPlaying || count > 0;
    }

    void Emit(float step)
    {
        time += step;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= time)
            Emit(Bursts[nextBurst++].Count);
        owed += Rate * step;
        var whole = (int)owed;
        owed -= whole;
        Emit(whole);
        if (time < Duration)
            return;
        if (Looping)
        {
            time -= Duration;
            nextBurst = 0;
        }
        else
            IsPlaying = false;
    }

    void Spawn()
    {
        if (count == particles.Length)
            Array.Resize(ref particles, particles.Length * 2);
        var angle = random.Range(0f, MathF.PI * 2f);
        var radius = StartRadius * MathF.Sqrt(random.Value());
        var local = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        var direction = ConeDirection();
        var speed = StartSpeed.Draw(random);
        Vector3 position, velocity;
        if (Space == ParticleSpace.World)
        {
            position = Node.TransformPoint(local);
            velocity = Vector3.TransformNormal(direction, Node.WorldMatrix);
            if (velocity.LengthSquared() > 0f)
                velocity = Vector3.Normalize(velocity);
        }
        else
        {
            position = local;
            velocity = direction;
        }
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity * speed,
            Lifetime = Math.Max(1e-3f, StartLifetime.Draw(random)),
            Size = StartSize.Draw(random),
            Rotation = StartRotation.Draw(random) * MathF.PI / 180f,
            Spin = AngularVelocity.Draw(random) * MathF.PI / 180f,
        };
    }

    Vector3 ConeDirection()
    {
        var axis = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var half = Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f;
        var tilt = random.Range(-half, half);
        var normal = MathF.Abs(axis.Z) < 0.99f ? Vector3.UnitZ : Vector3.UnitX;
        return Vector3.Transform(axis, Quaternion.CreateFromAxisAngle(normal, tilt));
    }

    internal override void Draw(DrawContext context)
    {
        if (count == 0)
            return;
        var texture = Picture is null ? TextureKey.None : TextureKey.Picture(Picture);
        var state = context.State(texture, Blend, MaterialValues.Hsv);
        var cameraRotation = context.Camera.Node.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        var up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        var toWorld = Space == ParticleSpace.Local ? Node.WorldMatrix : Matrix4x4.Identity;
        var scale = Space == ParticleSpace.Local ? Node.LossyScale.X : 1f;
        for (var i = 0; i < count; i++)
        {
            var p = View(i);
            var half = p.Size * scale / 2f;
            var centre = Vector3.Transform(p.Position, toWorld);
            var (sin, cos) = MathF.SinCos(p.Rotation);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            context.List.AddQuad(state, centre - r - u, centre + r - u, centre + r + u, centre - r + u, UvRect.Full, p.Color);
        }
    }

    /// <summary>The live particles as they look now, in the system's space, for a graphic that draws them itself.</summary>
    public void GetParticles(List<ParticleView> into)
    {
        into.Clear();
        for (var i = 0; i < count; i++)
            into.Add(View(i));
    }

    ParticleView View(int i)
    {
        ref readonly var p = ref particles[i];
        var life = p.Age / p.Lifetime;
        var size = p.Size * (SizeOverLife.Start + (SizeOverLife.End - SizeOverLife.Start) * life);
        return new ParticleView(p.Position, size, p.Rotation, Color.Lerp(StartColor, EndColor, life));
    }

    /// <summary>One live particle: where it is, how it moves, and how far through its life.</summary>
    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size, Rotation, Spin;
    }
}
