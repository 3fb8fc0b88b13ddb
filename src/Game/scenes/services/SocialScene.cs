using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The social network as the game ships it: the local stand-in, its own sheet over every scene on a camera of its own,
/// and the game's wrapper over it. It lives for the whole run, so the title and the game scene build it alike and the
/// second copy goes away at once.
/// </summary>
public static class SocialScene
{
    public const string RootName = "Social", SheetName = "SocialSheet";

    /// <summary>The settings: the network's name, the store page it shares, and how the stand-in answers.</summary>
    public const string NetworkNameKey = "networkName", StoreLinkKey = "storeLink", AnswerKey = "socialService";

    /// <summary>The layer the sheet's own camera alone draws: above the game, below the debug console.</summary>
    public const int Layer = 7;

    public const string Logo = "Art/icons/purrlink.svg";

    /// <summary>Builds the network once a run, and gives back its profile pictures either way.</summary>
    public static IProfilePictures Build(EngineLoop loop, StoredSettings store)
    {
        if (SceneObject.Exists(S_Facebook.Instance) && S_Facebook.Instance.Node.GetComponent<PurrlinkStandIn>() is { } built)
            return built;
        var name = loop.Settings.GetText(NetworkNameKey, "Purrlink");
        var root = loop.Scene.Add(RootName);
        var sheet = Sheet(root, name);
        var client = root.Add(new PurrlinkStandIn(store, name)
        {
            sheet = sheet,
            answer = StandInService.Parse(loop.Settings.GetText(AnswerKey)),
        });
        root.Add(new S_Facebook(client, loop.Settings.GetText(StoreLinkKey)));
        return client;
    }

    /// <summary>The stand-in's sheet: the network's ribbon, what it asks, a line that says nothing leaves the device, and its two answers.</summary>
    static SocialSheet Sheet(Node root, string networkName)
    {
        var canvas = Kit.OverlayCanvas(root, Layer, depth: 40f);

        SocialSheet? owner = null;
        var heading = Kit.Text("Heading", TextKind.Heading, "", out var title);
        var body = Kit.Text("Text", TextKind.Body, "", out var text, new Vector2(Theme.ContentWidth, 220f));
        var note = Kit.Text("StandIn", TextKind.Caption, "A local stand-in: nothing leaves this device.", new Vector2(Theme.ContentWidth, 60f));
        var confirm = Kit.Button("Confirm", Hue.Go, "", () => owner?.Confirm(), out var confirmLabel);
        var logo = Kit.Picture("Logo", Logo, new Vector2(170f));
        var dialog = Kit.Dialog(SheetName, networkName, () => owner?.Cancel(), logo, heading, body, note, confirm);
        dialog.Add(new ClipPlayer { UnscaledTime = true, PlayOnEnable = true, DefaultClip = PanelClips.Arrive(Kit.CardName, Kit.DimmerName) });
        dialog.SetParent(canvas);
        owner = root.Add(new SocialSheet { sheet = dialog, title = title, text = text, confirmLabel = confirmLabel });
        return owner;
    }
}
