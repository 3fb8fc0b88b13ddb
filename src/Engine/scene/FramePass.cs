namespace Wendelmoor.Engine;

/// <summary>A pass of the frame over the engine parts that have something running: clips and animators in one, particles and trails in another. Only these are visited.</summary>
internal sealed class FramePass(string name)
{
    readonly List<IFrameTicked> running = [];
    readonly List<IFrameTicked> joining = [];

    /// <summary>Clip players and animators, moved on after routines and before late updates.</summary>
    public static FramePass Animation { get; private set; } = new("animation");

    /// <summary>Particle systems and trails, moved on after late updates, when everything has taken its place for the frame.</summary>
    public static FramePass Effects { get; private set; } = new("effects");

    public int Count => running.Count + joining.Count;

    public void Join(IFrameTicked ticked)
    {
        if (ticked.InPass)
            return;
        ticked.InPass = true;
        joining.Add(ticked);
    }

    public void Run()
    {
        running.AddRange(joining);
        joining.Clear();
        for (var i = 0; i < running.Count; i++)
        {
            var ticked = running[i];
            bool goesOn;
            try
            {
                goesOn = ticked.Tick();
            }
            catch (Exception fault)
            {
                Log.Fault($"The {name} pass moving {ticked}", fault);
                goesOn = false;
            }
            if (!goesOn)
                ticked.InPass = false;
        }
        running.RemoveAll(static t => !t.InPass);
    }

    [ResetOnBoot]
    static void Reset()
    {
        Animation = new("animation");
        Effects = new("effects");
    }
}

/// <summary>Something a frame pass moves on each frame while it runs.</summary>
internal interface IFrameTicked
{
    bool InPass { get; set; }

    /// <summary>Moves on by this frame's time; false once nothing runs any more.</summary>
    bool Tick();
}
