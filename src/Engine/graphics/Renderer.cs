namespace Wendelmoor.Engine;

/// <summary>A component that draws: each camera that sees its layer asks it for triangles, in sorting layer, then order, then distance.</summary>
public abstract class Renderer : Component
{
    static readonly EnabledList<Renderer> live = new();

    string sortingLayer = "Default";

    /// <summary>The sorting layer's name; layers draw in the order <see cref="SortingLayers"/> defines.</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            SortingLayerIndex = SortingLayers.IndexOf(value);
            sortingLayer = value;
        }
    }

    internal int SortingLayerIndex { get; private set; }

    /// <summary>Within a sorting layer, higher orders draw later, over lower ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The values its material carries: the host shifts the colours it draws by "_Hue", "_Saturation" and "_Value".</summary>
    public MaterialValues MaterialValues { get; } = new();

    /// <summary>Hides the renderer without disabling its component.</summary>
    public bool Visible { get; set; } = true;

    internal static List<Renderer> Live => live.Items;

    /// <summary>When this renderer was last enabled, the final tie-break of drawing order.</summary>
    internal long Sequence { get; private set; }

    [ResetOnBoot]
    static void ResetAll() => live.Clear();

    private protected override void Register() => Sequence = live.Add(this);

    private protected override void Unregister() => live.Remove(this);

    /// <summary>Whether this renderer is drawn through the depth buffer, as lit models are: those sort by nothing and draw first.</summary>
    internal virtual bool Opaque => false;

    /// <summary>Adds this renderer's triangles to the frame for one camera.</summary>
    internal abstract void Draw(DrawContext context);
}
