using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>The home and city screens' pool of reward pictures, with a development aid that flies one coin to the home coin bar on the A key.</summary>
public sealed class FlyingObjectPool : IconPool<FlyingObjectPool>
{
    static readonly Vector2 TestSize = new(150f);

    /// <summary>Lets the A key fly <see cref="temp"/>; honoured in development builds only.</summary>
    public bool testing;

    /// <summary>The picture the development aid flies.</summary>
    public string? temp;

    protected override void OnUpdate()
    {
        if (!testing || temp is null || EngineLoop.Current is not { Development: true, Input: var input } || !input.GetKeyDown(Key.A))
            return;
        CoinBar.Instance?.Receive(this, Position, 1, TestSize, temp, spin: true);
    }
}
