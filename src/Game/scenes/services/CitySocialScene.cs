using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The city's social reward buttons at the home screen's left, under the store's column: connect, share and invite, of which at most one shows, each with its coins on its badge.</summary>
public static class CitySocialScene
{
    public const string Name = "Social";

    /// <summary>The buttons on the home screen, their coins flying to the city's coin bar.</summary>
    public static FacebookController Build(Node home, StoredSettings store, CityCoinBar? bar)
    {
        FacebookController? owner = null;
        var connect = Offer("Connect", SocialScene.Logo, "+1000", () => owner?.ConnectButtonOnClick());
        var share = Offer("Share", "Art/icons/share.svg", "+200", () => owner?.ShareButtonOnClick());
        var invite = Offer("Invite", "Art/icons/invite.svg", "+200", () => owner?.NotifyButtonOnClick());
        var column = Kit.At(new Vector2(0.11f, 0.5f), Kit.Layer(Name, connect, share, invite));
        var rect = column.GetComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(220f, 260f);
        column.SetParent(home);
        owner = column.Add(new FacebookController(store)
        {
            connectButton = connect,
            shareButton = share,
            notifyButton = invite,
            connectSprite = SocialScene.Logo,
            shareSprite = "Art/icons/share.svg",
            notifySprite = "Art/icons/invite.svg",
            coinSprite = KitPictures.Coin,
            mainCoinBarRectTransform = bar?.coinBarRectTransform,
            mainCoinBarAnim = bar?.anim,
            coinStarBust = bar?.coinBarStarbust,
        });
        return owner;
    }

    /// <summary>A round tool button with the network's picture on it and the coins it pays on its badge, as the free coins show theirs, breathing to be noticed.</summary>
    static Node Offer(string name, string icon, string coins, Action onClick)
    {
        var button = Kit.ToolButton("Button", icon, onClick, out var amount);
        amount.Text = coins;
        var offer = Kit.At(new Vector2(0.5f, 0.5f), Kit.Column(name, button).WithSpacing(0f));
        offer.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.8f, 1.06f) });
        offer.SetActive(false);
        return offer;
    }
}
