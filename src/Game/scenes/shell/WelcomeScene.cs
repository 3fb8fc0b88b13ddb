using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The quiet first page until the title and home screens are built: the town's sky, the emblem and the logo breathing, the six chips bobbing below them.</summary>
public static class WelcomeScene
{
    public const string PanelName = "Welcome";

    const string Backdrop = "Art/backdrops/day.svg";
    const string Logo = "Art/brand/logo.svg";
    const string Emblem = "Art/brand/emblem.svg";
    const float ChipSize = 120f;

    static readonly string[] Chips = ["heart", "leaf", "fish", "bell", "bow", "biscuit"];

    public static CPanel Build(Node parent)
    {
        var logo = Kit.Picture("Logo", Logo, new Vector2(900f, 300f));
        logo.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(3.4f, 1.03f) });
        var emblem = Kit.Picture("Emblem", Emblem, new Vector2(400f));
        emblem.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(4.2f, 1.02f) });
        var chips = Kit.Row("Chips", [.. Chips.Select(Chip)]).WithSpacing(28f);
        var panel = Kit.Layer(PanelName, Kit.Backdrop(Backdrop),
            Kit.At(new Vector2(0.5f, 0.73f), emblem),
            Kit.At(new Vector2(0.5f, 0.55f), logo),
            Kit.At(new Vector2(0.5f, 0.40f), chips));
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return cPanel;
    }

    /// <summary>One chip, floating on its own beat: the picture rides a plain node, since the interface re-places rectangles each frame.</summary>
    static Node Chip(string name, int index)
    {
        var bob = new Node("Bob");
        Kit.Picture("Picture", $"Art/chips/{name}.svg", new Vector2(ChipSize)).SetParent(bob);
        var slot = Kit.Layer(name);
        var rect = slot.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(ChipSize);
        bob.SetParent(slot);
        slot.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Bob("Bob", 16f, index / (float)Chips.Length) });
        return slot;
    }
}
