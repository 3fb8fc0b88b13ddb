using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Town;

/// <summary>Merges copies of models that never move into one mesh, so a whole street of houses and trees draws as one.</summary>
public sealed class ModelBaker
{
    readonly MeshBuilder builder = new();

    /// <summary>The most sides a round part gets here; merged scenery is seen small, so it keeps few.</summary>
    public int MostDetail { get; init; } = 10;

    public int Triangles => builder.TriangleCount;

    /// <summary>Adds every part of a model in a coat, the model placed by a world matrix.</summary>
    public ModelBaker Add(Model model, ModelCoat coat, Matrix4x4 place)
    {
        var placed = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        foreach (var part in model.Parts)
        {
            var local = Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(part.Rotation)) * Matrix4x4.CreateTranslation(part.Position);
            var world = local * (part.Parent is { } parent ? placed[parent] : place);
            placed[part.Name] = world;
            if (model.ColourOf(part, coat) is { } colour)
                PartMesher.Add(builder, part with { Detail = Math.Min(part.Detail, MostDetail) }, world, colour);
        }
        return this;
    }

    public ModelBaker Add(Model model, ModelCoat coat, Vector3 at, float turnY = 0f, float scale = 1f) =>
        Add(model, coat, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turnY * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at));

    /// <summary>A flat rectangle facing up, between two corners in x and z at a height.</summary>
    public ModelBaker Flat(Vector2 min, Vector2 max, float y, Color colour)
    {
        var first = builder.Vertex(new Vector3(min.X, y, min.Y), Vector3.UnitY, Matrix4x4.Identity, colour, 0f);
        builder.Vertex(new Vector3(max.X, y, min.Y), Vector3.UnitY, Matrix4x4.Identity, colour, 0f);
        builder.Vertex(new Vector3(min.X, y, max.Y), Vector3.UnitY, Matrix4x4.Identity, colour, 0f);
        builder.Vertex(new Vector3(max.X, y, max.Y), Vector3.UnitY, Matrix4x4.Identity, colour, 0f);
        builder.Grid(first, 2, 2);
        return this;
    }

    /// <summary>A node drawing what was added, lit.</summary>
    public Node Build(string name, int layer)
    {
        var node = new Node(name) { Layer = layer };
        node.Add(new MeshRenderer { Mesh = ToMesh(), Lit = true });
        return node;
    }

    public Mesh ToMesh() => builder.ToMesh();
}
