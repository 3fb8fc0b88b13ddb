/*
 * Holds a chip in place under a numbered lock and turns a released chain into a batch of hits.
 * OnPress subscribes to the chain events, so OnStackCountChanged can preview the remaining number
 * while the player draws, and OnReleaseStack stores the count in damage, which the next Hit
 * spends. The release has to arrive while the lock is still pressed and before Hit, since with
 * damage at 0 a Hit counts once. Destroying gives the slot back to gravity.
 */
using System.Collections;
using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>A coloured lock over a chip with a number: a chain through it with that many plain chips opens it in one go.</summary>
public sealed class LockBlock : IBlock, ILayered, ISounded, IColored, IDestroyable, INeedToBeSetup
{
    public TextRenderer? counter;
    public string? redLockSprite, greenLockSprite, blueLockSprite, yellowLockSprite, purpleLockSprite, orangeLockSprite;
    public SpriteRenderer? icon;
    public Color redTextColor = Color.White, greenTextColor = Color.White, blueTextColor = Color.White,
        yellowTextColor = Color.White, purpleTextColor = Color.White, orangeTextColor = Color.White;

    /// <summary>Plain chips in the chain being drawn through the lock.</summary>
    public int stack;
    public bool pressed;
    private ItemColor _color = ItemColor.Unknown;

    /// <summary>The hits the last released chain owes the lock.</summary>
    public int damage;

    public int layer { get; set; } = 1;

    /// <summary>
    /// Setting it changes the stored value alone; picture and text colour are picked from it in
    /// OnSetupByContentInfo.
    /// </summary>
    public ItemColor color
    {
        get => _color;
        set => _color = value;
    }

    public int destroyLayerReward => 1;

    public int destroyReward => 1;

    public int counter_value
    {
        set
        {
            if (counter is not null)
                counter.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override bool CanItContainChip() => true;

    public int GetLayerCount() => 99;

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "StackChanged"];

    /// <summary>Takes its number and colour from the design and holds its chip in place.</summary>
    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        layer = entry["layer"].Int;
        _color = entry["color"].ItemColor;
        counter_value = layer;
        // Stays off until Destroying turns it on again, so the chip under the lock does not fall.
        slot.gravity = false;
        var (picture, text) = _color switch
        {
            ItemColor.Red => (redLockSprite, redTextColor),
            ItemColor.Green => (greenLockSprite, greenTextColor),
            ItemColor.Blue => (blueLockSprite, blueTextColor),
            ItemColor.Yellow => (yellowLockSprite, yellowTextColor),
            ItemColor.Purple => (purpleLockSprite, purpleTextColor),
            ItemColor.Orange => (orangeLockSprite, orangeTextColor),
            _ => (null, Color.White),
        };
        // A colour outside the six, or one without a sprite, leaves icon and text style as they
        // were; number, colour and gravity are already set by then.
        if (picture is null)
            return;
        if (icon is not null)
            icon.Picture = picture;
        if (counter is not null)
            counter.Style = counter.Style with { Color = text };
    }

    public void OnSetup(Slot slot)
    {
    }

    public override void OnPress()
    {
        base.OnPress();
        pressed = true;
        Project.onStackCountChanged += OnStackCountChanged;
        Project.onReleaseStack += OnReleaseStack;
    }

    /// <summary>
    /// Drops the preview: the counter shows the real layer again, even if a long enough chain had
    /// hidden it.
    /// </summary>
    public override void OnUnpress()
    {
        base.OnUnpress();
        pressed = false;
        StopListening();
        counter_value = layer;
        counter?.Node.SetActive(true);
    }

    /// <summary>
    /// The events are static, so a lock killed while pressed would stay referenced and keep being
    /// called without this.
    /// </summary>
    public override void OnKill()
    {
        StopListening();
        base.OnKill();
    }

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this may run after both OnUnpress
    /// and OnKill.
    /// </summary>
    private void StopListening()
    {
        Project.onStackCountChanged -= OnStackCountChanged;
        Project.onReleaseStack -= OnReleaseStack;
    }

    /// <summary>Shows what the chain drawn so far leaves of the number, and hides it once the chain opens the lock.</summary>
    private void OnStackCountChanged()
    {
        stack = SessionInfo.current?.rule is IChainRule chain ? PlainChips(chain.slot_stack) : 0;
        // With layer 5, three plain chips leave 2 on the counter; five or seven leave 0 and hide
        // it.
        var left = Math.Max(0, layer - stack);
        counter_value = left;
        counter?.Node.SetActive(left > 0);
        Voice("StackChanged");
    }

    private void OnReleaseStack(List<Slot> slots) => damage = pressed ? PlainChips(slots) : 0;

    /// <summary>
    /// Compares exact types, so classes derived from SimpleChip do not count. A slot counts once
    /// even when both its current content and its chip match.
    /// </summary>
    private static int PlainChips(IEnumerable<Slot> slots) => slots.Count(slot => slot.GetCurrentContent()?.GetType() == typeof(SimpleChip) || slot.chip?.GetType() == typeof(SimpleChip));

    /// <summary>One hit, or as many as the released chain owes, their points summed.</summary>
    public override int Hit(HitContext? hitContext)
    {
        if (damage == 0)
            return base.Hit(hitContext);
        if (damage < 0)
            return 0;
        var points = 0;
        // A damage of 3 makes three base hits and ends at 0, so the following Hit is a single one
        // again.
        while (damage > 0)
        {
            points += base.Hit(hitContext);
            damage--;
        }
        return points;
    }

    public void OnChangeLayer(int shown)
    {
        SessionInfo.current?.AddScorePoint(1);
        // The guard keeps a lock that is not pressed from running the unpress steps; a pressed one
        // stops listening here.
        if (pressed)
            OnUnpress();
        Show("LayerDown");
        counter_value = layer;
    }

    /// <summary>
    /// Not an iterator, so the slot is freed as soon as this is called, not when the returned
    /// ending is first stepped.
    /// </summary>
    public IEnumerator Destroying()
    {
        counter?.Node.SetActive(false);
        if (slot is { } home)
        {
            home.block = null;
            home.gravity = true;
        }
        return PlayEnding();
    }

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("color", (int)_color);
        element.SetAttributeValue("layer", layer);
    }

    /// <summary>
    /// The number goes through Float, which OnSetupByContentInfo reads back rounded as Int. A
    /// missing or non-whole attribute throws a LevelFormatException.
    /// </summary>
    public override void Deserialize(XElement element, SlotContent entry)
    {
        entry["color"].ItemColor = (ItemColor)LevelXml.Int(element, "color");
        entry["layer"].Float = LevelXml.Int(element, "layer");
    }
}
