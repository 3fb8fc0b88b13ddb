using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>Everything that stands in a slot: chips that fall, blocks that lie over the slot and modifiers that lie under the chip.</summary>
public abstract partial class ISlotContent : ILiveContent, IAnimated, ISounded
{
    /// <summary>The contents whose destroying sequence runs and the strikes in flight; while any is listed, no chip changes slots.</summary>
    public static readonly List<ILiveContent> gravityLockers = [];

    [ResetOnBoot]
    private static void ReleaseGravity() => gravityLockers.Clear();

    public string shortName = "";

    /// <summary>The match step that created this content, or -1 when something else did.</summary>
    public int birthDate = -1;

    /// <summary>The template of the effect shown where the content is destroyed, or none.</summary>
    public string? destroyingEffect;

    public Slot? slot;
    public HitContext? context;

    /// <summary>The object's clip table, found at creation; a template without one plays nothing.</summary>
    public ContentAnimator? animator;
    protected bool _destroying;

    /// <summary>Set once the content was announced as about to be destroyed, so no one counts it twice.</summary>
    private bool announced;

    public bool destroying => _destroying;

    public bool isActiveContent => slot is { isActiveSlot: true };

    public ILayered? layered => this as ILayered;

    public IDestroyable? destroyable => this as IDestroyable;

    public IColored? colored => this as IColored;

    /// <summary>Takes the clip table and plays the awakening; a kind that overrides this calls it first.</summary>
    public override void Initialize()
    {
        base.Initialize();
        animator = GetComponent<ContentAnimator>();
        animator?.Play("Awake");
    }

    public override void OnKill()
    {
        gravityLockers.Remove(this);
        stopListening?.Invoke();
        stopListening = null;
    }

    private Action? stopListening;

    /// <summary>Listens to a level event from now until the content is killed; a kind that overrides <see cref="OnKill"/> calls it.</summary>
    protected void ListenWhileLive<THandler>(EventBase<THandler> levelEvent, THandler listener) where THandler : Delegate
    {
        levelEvent += listener;
        stopListening += () => levelEvent -= listener;
    }

    public virtual IEnumerable<string> GetAnimationNames() => ClipNames(animations: true);

    public virtual IEnumerable<string> GetSoundNames() => ClipNames(animations: false);

    public virtual void OnPress() => animator?.Play("Press");

    public virtual void OnUnpress() => animator?.Play("Unpress");

    /// <summary>The hint of the swap rule: flashes until the next accepted swap.</summary>
    public void Flashing()
    {
        animator?.Play("Flashing");
        Project.onSwapSuccess += StopFlashing;
    }

    /// <summary>Lets the flashing finish its cycle and stops listening for swaps.</summary>
    /// <remarks>A content that left the board since it began to flash (struck by a booster, shuffled away, or its level closed) has nothing left to finish.</remarks>
    public void StopFlashing()
    {
        Project.onSwapSuccess -= StopFlashing;
        if (IsActiveAndEnabled)
            animator?.Complete("Flashing");
    }

    /// <summary>A content that goes while it flashes stops listening for the swap that would have stopped it.</summary>
    protected override void OnDestroyed() => Project.onSwapSuccess -= StopFlashing;

    protected virtual void OnStartDestroying()
    {
    }

    protected virtual void OnEndDestroying()
    {
    }

    /// <summary>Puts the content into the slot at its centre and registers it there.</summary>
    public void Setup(Slot target)
    {
        Node.SetParent(target.Node);
        Node.LocalPosition = System.Numerics.Vector3.Zero;
        Node.LocalScale = System.Numerics.Vector3.One;
        slot = target;
        target.AttachContent(this);
    }

    /// <summary>Sets a coloured content's colour and shows it on every colouring component below it, switched off or not.</summary>
    public static void Repaint(ISlotContent content, ItemColor color)
    {
        if (content.colored is not { } paintable)
            return;
        paintable.color = color;
        foreach (var painter in content.Node.GetComponentsInChildren<SetSpriteColor>(includeInactive: true))
            painter.SetColor(color, changeAlpha: false);
    }

    /// <summary>Removes the content at once: no events, no points, no effect.</summary>
    public void Hide()
    {
        _destroying = true;
        StopAllRoutines();
        DetachEverywhere();
        Kill();
    }

    /// <summary>Leaves every slot that holds this content: its own, and for a big object every slot it covers.</summary>
    protected void DetachEverywhere()
    {
        slot?.DetachContent(this);
        if (this is not IBigObject big)
            return;
        foreach (var covered in big.GetSlots())
            covered.DetachContent(this);
    }

    /// <summary>Tells the level once that this content is about to go.</summary>
    public void AnnounceDestroying()
    {
        if (announced)
            return;
        announced = true;
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }

    /// <summary>Writes the content's own attributes into its element of the stored session.</summary>
    public abstract void Serialize(XElement element);

    /// <summary>Reads the content's own attributes from the stored session into its design entry.</summary>
    public abstract void Deserialize(XElement element, SlotContent entry);

    private IEnumerable<string> ClipNames(bool animations)
    {
        yield return "Awake";
        if (this is IChip)
            yield return "Landing";
        yield return "Flashing";
        if (this is IDestroyable)
        {
            yield return "Destroying";
            if (this is ILayered)
                yield return "LayerDown";
        }
        if (colored is { } paintable && ItemColorUtils.IsColored(paintable.color))
        {
            yield return "Unpress";
            yield return "Press";
            if (animations)
                yield return "Pressed";
        }
    }
}
