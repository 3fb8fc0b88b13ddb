using System.Reflection;

namespace Wendelmoor.Engine;

/// <summary>What a host chooses when it boots the engine: clock, seed, store, device, fonts, assets, log sinks and the game's first step.</summary>
public sealed class EngineSetup
{
    /// <summary>The device clock; a virtual one in tests and the harness.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The seed of the engine's random source.</summary>
    public int Seed { get; init; }

    /// <summary>The player's stored settings; the loop writes them at the end of frames and as it closes. A store in memory when none is given.</summary>
    public StoredSettings? Store { get; init; }

    /// <summary>The game's settings (time servers, links, service ids); none when not given.</summary>
    public AppSettings? Settings { get; init; }

    /// <summary>Opens a journal by its file name in the data folder; journals in memory when not given.</summary>
    public Func<string, IJournal>? Journals { get; init; }

    /// <summary>The device's local notifications; none when the host has no way to show them.</summary>
    public ILocalNotifications? Notifications { get; init; }

    /// <summary>The identifier of this device, as the player's profile records it.</summary>
    public string DeviceId { get; init; } = DeviceIdentity.OfThisMachine();

    public required ITextMetrics Text { get; init; }

    /// <summary>Where text resources and pictures are read from.</summary>
    public required IAssetSource Assets { get; init; }

    /// <summary>Sinks attached for the loop's lifetime.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>Assemblies whose <see cref="ResetOnBootAttribute"/> methods run at boot; the engine's own always do.</summary>
    public IReadOnlyList<Assembly> ResetAssemblies { get; init; } = [];

    /// <summary>Whether this is a development build (debug console, debug screen).</summary>
    public bool Development { get; init; }

    /// <summary>The language the device is set to; English unless the host knows better.</summary>
    public SystemLanguage SystemLanguage { get; init; } = SystemLanguage.English;

    /// <summary>Builds the first scene; called once, after the statics are reset, before the first frame.</summary>
    /// <remarks>A broken asset (<see cref="AssetException"/>) ends the boot and reaches the host, which names it and exits; any other fault is logged.</remarks>
    public Action<EngineLoop>? Boot { get; init; }
}
