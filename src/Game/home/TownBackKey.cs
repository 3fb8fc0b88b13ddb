using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>
/// The back key in the town presses the Town button, which leads back to the path. It sits on the town's own interface,
/// so it answers only while the town is shown and no panel stands over it.
/// </summary>
public sealed class TownBackKey : Component, IBackHandler
{
    public required Button toggle { get; init; }

    public void OnBack() => toggle.Press();
}
