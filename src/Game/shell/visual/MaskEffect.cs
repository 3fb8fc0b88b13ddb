using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Copies everything its camera draws to the screen through a material, such as a soft warm rim round a screen.</summary>
public sealed class MaskEffect : Component
{
    public ImageMaterial? mat { get; set; }

    protected override void OnEnabled()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.ImageEffect = mat;
    }

    protected override void OnDisabled()
    {
        if (GetComponent<Camera>() is { } camera && camera.ImageEffect == mat)
            camera.ImageEffect = null;
    }
}
