namespace Wendelmoor.Engine;

/// <summary>The live world: its root nodes and the lists of components and routines that have work this frame.</summary>
public sealed class Scene
{
    readonly EngineLoop loop;

    internal Scene(EngineLoop loop) => this.loop = loop;

    /// <summary>The colour behind everything, where no camera clears.</summary>
    public Color Backdrop { get; set; } = new(0.96f, 0.91f, 0.84f);

    internal void RunFrame(EngineLoop owner, DrawList draw)
    {
        owner.Hooks.RunAfterUpdate();
        draw.Reset(owner.Screen.PixelWidth, owner.Screen.PixelHeight);
        draw.BeginPass(new DrawPass(System.Numerics.Matrix4x4.Identity, owner.Screen.Rect, true, Backdrop, true, LightSetup.Default));
        _ = loop;
    }

    internal void Clear()
    {
    }
}
