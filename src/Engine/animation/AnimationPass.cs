namespace Wendelmoor.Engine;

/// <summary>The clip players and animators that have something playing: the frame moves only these on, after routines and before late updates.</summary>
internal static class AnimationPass
{
    static readonly List<IAnimates> playing = [];
    static readonly List<IAnimates> joining = [];

    public static void Join(IAnimates animated)
    {
        if (animated.InPass)
            return;
        animated.InPass = true;
        joining.Add(animated);
    }

    public static void Run()
    {
        playing.AddRange(joining);
        joining.Clear();
        for (var i = 0; i < playing.Count; i++)
        {
            var animated = playing[i];
            bool goesOn;
            try
            {
                goesOn = animated.Tick();
            }
            catch (Exception fault)
            {
                Log.Fault($"Animating {animated}", fault);
                goesOn = false;
            }
            if (!goesOn)
                animated.InPass = false;
        }
        playing.RemoveAll(static a => !a.InPass);
    }

    [ResetOnBoot]
    static void Reset()
    {
        playing.Clear();
        joining.Clear();
    }
}

/// <summary>Something the animation pass moves on each frame while it plays.</summary>
internal interface IAnimates
{
    bool InPass { get; set; }

    /// <summary>Moves on by this frame's time; false once nothing plays any more.</summary>
    bool Tick();
}
