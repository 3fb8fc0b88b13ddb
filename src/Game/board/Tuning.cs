/*
 * Forwards each tuning value from the scene's project settings at every read and caches nothing
 * here.
 */
using Wendelmoor.AppShell;

namespace Wendelmoor.Board;

/// <summary>The board's tuning values, read from the scene's project settings.</summary>
internal static class Tuning
{
    /// <summary>
    /// Without a project, reading a value throws instead of yielding a zero spacing or speed.
    /// </summary>
    private static Project settings => Project.main ?? throw new InvalidOperationException("The scene has no project settings for the board");

    public static float slot_offset => settings.slot_offset;

    public static float chip_start_velosity => settings.chip_start_velosity;

    public static float chip_acceleration => settings.chip_acceleration;

    public static float chip_max_velocity => settings.chip_max_velocity;

    public static float explosion_multiplier => settings.explosion_multiplier;
}
