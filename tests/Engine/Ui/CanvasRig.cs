using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine;

/// <summary>An engine with one interface canvas at its root and a 100 × 100 frame picture, the ground the canvas's drawing tests stand on.</summary>
public abstract class CanvasRig : IDisposable
{
    private protected readonly TestEngine engine;
    protected readonly Node canvas;

    /// <param name="resets">Assemblies besides the engine whose statics each boot resets.</param>
    protected CanvasRig(params System.Reflection.Assembly[] resets)
    {
        engine = new TestEngine(assets: new MemoryAssetSource().Add("Art/frame.svg", "<svg width=\"100\" height=\"100\"/>"), resets: resets);
        canvas = engine.Scene.Add("Canvas");
        canvas.Add(new Canvas());
    }

    public void Dispose()
    {
        engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
