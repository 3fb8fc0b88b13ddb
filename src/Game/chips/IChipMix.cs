using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>The short-lived board object that runs one combined blast in place of two special chips, holding the chips still while it runs.</summary>
public abstract class IChipMix : ILiveContent
{
    public ContentAnimator? animator;
    public ContentSound? sound;

    /// <summary>The name of the effect shown as the mix starts, or empty for none.</summary>
    public string mixEffect = "";

    public override void Initialize()
    {
        base.Initialize();
        animator = GetComponent<ContentAnimator>();
        sound = GetComponent<ContentSound>();
    }

    /// <summary>Shapes the start effect before it plays.</summary>
    public virtual void OnCreateDestroyingEffect(IEffect effect)
    {
    }

    /// <summary>Takes what the blast needs from the two chips while they still stand in their slots.</summary>
    public abstract void Prepare(IChip firstChip, IChip secondChip);

    public abstract IEnumerator Destroying();

    /// <summary>Starts the blast, its first step at once; the mix joins the board's folder, so it scrolls and is cleared with the board.</summary>
    public void Activate()
    {
        if (Node.Parent is null && FieldAssistant.main is { sceneFolder: { } folder } && Exists(folder))
            Node.SetParent(folder, keepWorldTransform: true);
        StartRoutine(Process());
    }

    private IEnumerator Process()
    {
        var blast = Destroying();
        ISlotContent.gravityLockers.Add(this);
        try
        {
            sound?.Play("Destroying");
            if (mixEffect.Length > 0 && Content.Emit<IEffect>(mixEffect) is { } effect)
            {
                effect.Position = Position;
                OnCreateDestroyingEffect(effect);
                effect.Play();
            }
            yield return blast;
        }
        finally
        {
            ISlotContent.gravityLockers.Remove(this);
        }
        Kill();
    }

    public override void OnKill()
    {
        base.OnKill();
        ISlotContent.gravityLockers.Remove(this);
    }
}
