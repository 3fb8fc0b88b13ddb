using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>The picture behind the board, chosen by the level's number so neighbouring levels differ and a level always shows the same.</summary>
public sealed class FieldBackground : Component
{
    public static FieldBackground? Instance => Sole<FieldBackground>.Instance;

    /// <summary>Stands behind the board on the board camera, filling its view however the camera frames the board.</summary>
    public SpriteRenderer? fieldBackgroundImage;
    public Camera? view;
    public List<string> fieldBackgrounds = [];

    protected override void OnCreated() => Sole<FieldBackground>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<FieldBackground>.Release(this);
    }

    protected override void OnLateUpdate()
    {
        if (fieldBackgroundImage is not null && view is not null && fieldBackgroundImage.Size != view.OrthographicExtent)
            fieldBackgroundImage.Size = view.OrthographicExtent;
    }

    /// <summary>Shows the picture at (level − 1) mod the number of pictures; it needs a picture and a level of 1 or more.</summary>
    public void RefreshBackground()
    {
        if (fieldBackgroundImage is null || SessionInfo.current is not { } session)
            return;
        fieldBackgroundImage.Picture = fieldBackgrounds[(session.level - 1) % fieldBackgrounds.Count];
    }
}
