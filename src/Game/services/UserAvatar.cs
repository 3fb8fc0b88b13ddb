using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>A player's picture: the local player's, or a player's by id, with a default until the picture has come.</summary>
public sealed class UserAvatar : Component
{
    /// <summary>The picture it shows on: an interface image, or a sprite in the world.</summary>
    public Image? image { get; init; }
    public SpriteRenderer? srenderer { get; init; }
    public bool currentUser { get; set; }
    public string facebookUserID { get; set; } = "";
    public required string defaultPicture { get; init; }

    public string id => currentUser ? Online.MeID : facebookUserID;

    bool listening;

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed()
    {
        ItemCounter.refresh.Remove(Refresh);
        Online.main?.ForgetAvatarCallback(Callback);
    }

    public void Refresh()
    {
        if (!listening)
        {
            listening = true;
            ItemCounter.refresh.Add(Refresh);
        }
        Show(Online.main?.GetOrOrderAvatar(id, Callback) ?? defaultPicture);
    }

    public void Callback(string userID, string avatar)
    {
        if (userID != id)
            return;
        Online.main?.ForgetAvatarCallback(Callback);
        Show(avatar);
    }

    void Show(string picture)
    {
        if (image is not null)
            image.Picture = picture;
        if (srenderer is not null)
            srenderer.Picture = picture;
    }
}
