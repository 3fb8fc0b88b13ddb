using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Draws the live particles of the particle system on its object as part of the interface, so sparkles sit between the panels they belong to instead of over everything.</summary>
/// <remarks>The particle system goes on simulating as ever; only its own drawing is switched off while this graphic shows it.</remarks>
public sealed class UIParticleSystem : MeshGraphic
{
    const string MainTexture = "_MainTex";

    readonly List<ParticleView> live = [];

    public UIParticleSystem() => RaycastTarget = false;

    /// <summary>Empties the particle system and those below it whenever the graphic is shown, so a panel opens without last time's sparkles.</summary>
    public bool clearOnEnable { get; init; }

    public ParticleSystem? pSystem { get; set; }

    /// <summary>The picture of each particle; when null, the particle system's "_MainTex" value, then its own picture.</summary>
    public string? sprite { get; set; }

    protected override void OnCreated() => pSystem ??= GetComponent<ParticleSystem>();

    protected override void OnEnabled()
    {
        if (pSystem is null)
            return;
        pSystem.Visible = false;
        if (!clearOnEnable)
            return;
        foreach (var system in Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.Clear();
    }

    protected override void OnDisabled()
    {
        if (pSystem is not null)
            pSystem.Visible = true;
    }

    protected override void PopulateMesh(GraphicMesh mesh, float alpha, PixelRect? clip)
    {
        if (pSystem is not { IsAlive: true, IsRunning: true } system)
            return;
        var picture = sprite ?? system.MaterialValues.GetTexture(MainTexture) ?? system.Picture;
        var state = new DrawState(picture is null ? TextureKey.None : TextureKey.Picture(picture), Blend: system.Blend, Clip: clip, Hsv: system.MaterialValues.Hsv);
        // Particles that fly in world space are brought into the graphic's own space, where the mesh is made.
        var toLocal = Matrix4x4.Identity;
        if (system.Space == ParticleSpace.World && !Matrix4x4.Invert(Node.WorldMatrix, out toLocal))
            return;
        system.GetParticles(live);
        foreach (var p in live)
        {
            var centre = Vector3.Transform(p.Position, toLocal);
            var half = p.Size / 2f;
            var (sin, cos) = MathF.SinCos(p.Rotation);
            var r = new Vector3(cos, sin, 0f) * half;
            var u = new Vector3(-sin, cos, 0f) * half;
            var color = Color * p.Color;
            mesh.AddQuad(state, centre - r - u, centre + r - u, centre + r + u, centre - r + u, UvRect.Full, color with { A = color.A * alpha });
        }
    }
}
