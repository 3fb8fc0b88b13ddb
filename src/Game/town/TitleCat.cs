/*
 * Waits each frame for a touch to end away from the interface, casts a ray through that point, and
 * starts the meow routine when the node it meets lies under the cat's mark.
 */
using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>The cat of the title screen: it sits among the title's things, idles, and meows when tapped.</summary>
public sealed class TitleCat : Component
{
    public Camera? catCamera { get; init; }
    public Animator? catAnim { get; set; }
    public Node? catObj { get; set; }
    public SoundAsset? meow { get; init; }

    protected override void OnUpdate()
    {
        // Comparing with false also turns the tap away when there is no engine loop and the answer
        // is null.
        if (catCamera is null || catObj is not { IsAlive: true } || !TouchDetect.TouchEnd() || EngineLoop.Current?.Interface.IsPointerOverUi() != false)
            return;
        if (Physics.Raycast(TouchDetect.RayFromScreenToTouchPosition(catCamera), float.PositiveInfinity, catCamera.CullingMask).Node is { } hit
            && hit.GetComponentInParent<TitleCatMark>() is not null)
            StartRoutine(Meow());
    }

    /// <summary>
    /// The lambda hands over the property, not its present value, since catAnim can be replaced.
    /// </summary>
    public IEnumerator Meow() => CatMeow.Play(() => catAnim, PlayMeow);

    void PlayMeow()
    {
        if (meow?.Pick() is { } clip)
            S_Audio.Instance?.sfx.PlayOneShot(clip);
    }

    public void DestroyCat() => catObj?.Destroy();
}
