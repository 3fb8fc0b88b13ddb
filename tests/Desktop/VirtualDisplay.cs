using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

/// <summary>The display the window tests draw on: the session's own when DISPLAY is set, else an Xvfb started for the test run.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly VirtualScreen screen = VirtualScreen.Open(TextWriter.Null);

    /// <summary>The X display name, such as ":90".</summary>
    public string Name => screen.Name;

    public void Dispose() => screen.Dispose();
}

/// <summary>Tests that draw share one display and never run at the same time, since SDL's video state is per process.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "display";
}
