using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

public abstract partial class ISlotContent
{
    /// <summary>The shared hit: a layer less, or the start of the destroying sequence; returns the points won.</summary>
    public virtual int Hit(HitContext? hitContext)
    {
        // A content already killed (its board torn down in this frame, as the level is left) stays in its slot until the
        // frame's end, and takes no more hits.
        if (!isActiveContent || Node.IsDestroying)
            return 0;
        if (birthDate >= (BoardSession.current?.matchDate ?? 0))
            return 0;
        if (destroyable is not null && destroying)
            return 0;
        context = hitContext;
        if (layered is { } layers)
        {
            layers.layer--;
            if (layers.layer >= 1)
            {
                layers.OnChangeLayer(layers.layer);
                return layers.destroyLayerReward;
            }
        }
        if (destroyable is { } ending)
        {
            StartRoutine(DestroyingSequence());
            return ending.destroyReward;
        }
        return 0;
    }

    /// <summary>The destroying sequence: announced, holding the gravity lock while its own end plays, then gone from the board.</summary>
    private IEnumerator DestroyingSequence()
    {
        if (destroyable is not { } ending || _destroying)
            yield break;
        if (slot is { isPressed: true })
            slot.OnUnpress();
        _destroying = true;
        Project.onChipCrush.Invoke();
        OnStartDestroying();
        yield return null;

        AnnounceDestroying();
        gravityLockers.Add(this);
        ShowDestroyingEffect();
        try
        {
            yield return Wait.Seconds(DestroyingDelay);
            yield return ending.Destroying();
        }
        finally
        {
            gravityLockers.Remove(this);
        }
        OnEndDestroying();
        DetachEverywhere();
        Project.onSlotContentDestroyed.Invoke(this);
        Project.onSomeContentDestroyed.Invoke();
        Kill();
    }

    private const float DestroyingDelay = 0.05f;

    /// <summary>Bursts where the content stood, in its colour when it has one.</summary>
    private void ShowDestroyingEffect()
    {
        if (string.IsNullOrEmpty(destroyingEffect) || Content.GetPrefab(destroyingEffect) is null || Content.Emit<IEffect>(destroyingEffect) is not { } effect)
            return;
        effect.Position = Position;
        if (colored is { } paint)
            effect.Repaint(paint.color);
        OnCreateDestroyingEffect(effect);
        effect.Play();
    }

    /// <summary>Lets a kind dress its destroying effect before it plays.</summary>
    protected virtual void OnCreateDestroyingEffect(IEffect effect)
    {
    }
}
