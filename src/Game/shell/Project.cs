using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>
/// The scene's settings object: the tuning of chip motion and board geometry, the life refill time, the colour seed
/// of the next level, the per-frame hook and the store link.
/// </summary>
public sealed partial class Project : AssistantBase<Project>
{
    /// <summary>The page where the game can be rated and shared, on every platform the game runs on.</summary>
    public const string WebStoreLink = "https://wendelmoor.example/";

    public float chip_acceleration = 20f;
    public float chip_max_velocity = 17f;
    public float chip_start_velosity = 4f;
    public float explosion_multiplier = 1f;

    /// <summary>Minutes for one life to refill.</summary>
    public int refilling_time = 30;

    /// <summary>World units between the centres of neighbouring slots.</summary>
    public float slot_offset = 0.7f;

    /// <summary>The colour seed of the next level, drawn again whenever a level is selected.</summary>
    public static int randomSeed;

    /// <summary>Runs once a frame while the project object lives.</summary>
    public static Action update = static () => { };

    public static string storeAppLink => WebStoreLink;

    public static string internalAppLink => WebStoreLink;

    /// <summary>A colour seed from 9 to 998 from the engine's random source.</summary>
    public static int NewRandomSeed() => Chance.Range(9, 999);

    protected override void OnCreated() => randomSeed = NewRandomSeed();

    protected override void OnUpdate() => update();

    [ResetOnBoot]
    private static void ResetProject()
    {
        randomSeed = 0;
        update = static () => { };
    }
}
