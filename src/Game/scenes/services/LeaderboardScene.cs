using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The level leaderboard as a part of a card: a scrolling window of rows, the invite row first, each row a tray with
/// a crown or a place, an avatar, a name and a score. Other panels place it; it fills itself whenever it is switched on.
/// </summary>
public static class LeaderboardScene
{
    public const string Name = "Leaderboard", RowName = "Row", InviteName = "Invite";

    const float RowHeight = 136f, AvatarSize = 112f, PlaceWidth = 110f, ScoreWidth = 190f, Spacing = 10f, Margin = 18f;
    const float RowWidth = Theme.ContentWidth - 20f;
    const string DefaultAvatar = "Art/avatars/cat_0.svg";
    static readonly string[] Crowns = ["Art/icons/crown_1.svg", "Art/icons/crown_2.svg", "Art/icons/crown_3.svg"];

    /// <summary>The leaderboard, sized to sit in a card's column; set its level before switching it on, or it shows the selected level's.</summary>
    public static Node Build(out Leaderboard board, float height = 640f)
    {
        var content = Kit.Column("Rows").WithSpacing(12f);
        var rect = content.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        var window = Kit.Element(Name, new Vector2(Theme.ContentWidth, height), content);
        window.Add(new Image { Color = Color.Clear });
        window.Add(new RectMask());
        window.Add(new ScrollView { Content = rect });
        board = window.Add(new Leaderboard
        {
            content = content,
            inviteTemplate = new Template(InviteName, Invite),
            rowTemplate = new Template(RowName, Row),
        });
        return window;
    }

    /// <summary>A row: a tray with the place (a crown for the top three), the avatar in its wooden ring, the name and the score, popping in.</summary>
    static Node Row()
    {
        var crowns = Crowns.Select((crown, i) => Kit.At(new Vector2(0.5f, 0.5f), Kit.Picture("Crown" + i, crown, new Vector2(100f)))).ToList();
        var place = Kit.At(new Vector2(0.5f, 0.5f), Kit.Text("Place", TextKind.Heading, "", out var placeLabel, new Vector2(100f, 90f)));
        var placeBox = Kit.Element("Place", new Vector2(PlaceWidth, RowHeight), [.. crowns, place]);
        var avatarNode = Kit.Picture("Avatar", DefaultAvatar, new Vector2(AvatarSize), out var image);
        var avatar = avatarNode.Add(new UserAvatar { image = image, defaultPicture = DefaultAvatar });
        // The name takes what the tray leaves once the place, the avatar, the score and a margin at either end are set.
        var name = Kit.Text("Name", TextKind.Heading, "", out var nameLabel, new Vector2(RowWidth - PlaceWidth - AvatarSize - ScoreWidth - 3f * Spacing - 2f * Margin, 80f));
        nameLabel.Style = nameLabel.Style with { Align = TextAlign.Left };
        var score = Kit.Text("Score", TextKind.Heading, "", out var scoreLabel, new Vector2(ScoreWidth, 80f));
        scoreLabel.Style = scoreLabel.Style with { Align = TextAlign.Right };
        var line = Kit.Row("Line", placeBox, avatarNode, name, score).WithSpacing(Spacing);
        var row = Kit.Element(RowName, new Vector2(RowWidth, RowHeight), Kit.At(new Vector2(0.5f, 0.5f), line));
        row.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        row.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PopIn() });
        row.Add(new LeaderboardItem { crowns = crowns, placeLabel = placeLabel, avatar = avatar, scoreLabel = scoreLabel, nameLabel = nameLabel });
        return row;
    }

    /// <summary>The invite row: a teal button across the board with the network's picture.</summary>
    static Node Invite()
    {
        LeaderboardInvite? owner = null;
        var button = Kit.Button(InviteName, Hue.Tool, "Invite friends", () => owner?.OnClick(), Theme.ContentWidth - 20f);
        Kit.At(new Vector2(0.1f, 0.5f), Kit.Picture("Logo", SocialScene.Logo, new Vector2(100f))).SetParent(button.Find("Face/Body")!);
        owner = button.Add(new LeaderboardInvite());
        return button;
    }

    static Clip PopIn() => new Clip("Arrive", 0.3f)
        .Scale("", (0f, 0.6f), (0.2f, 1.04f), (0.3f, 1f));
}
