/*
 * Builds the node trees for two settings views and wires their buttons to the components that do
 * the work. BuildHome puts three tab pages in a dialog on the canvas and a gear on the home node,
 * then returns the SettingPanel; BuildLevel puts a gear with a folding list on a level's panel and
 * returns the SmallSettingButton. Both take their music and sound buttons from SoundRow, which
 * also hands back the images, pictures and state labels as SoundSwitches. The buttons exist before
 * the component they call, so their handlers capture a local owner that is filled in last.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The home settings panel with its three tabs and the gear at the home screen's right that opens it, and the level screen's settings drop-down.</summary>
public static class SettingsScene
{
    /// <summary>
    /// GearName names both the home gear and the level gear, and BuildHome also uses it as the
    /// first step of a Find path.
    /// </summary>
    public const string PanelName = "Settings", GearName = "SettingsButton", DropDownName = "FieldSettings";

    const string Gear = "Art/icons/settings.svg";
    /// <summary>
    /// Each picture pair runs off, then on. The builders show index 1 at first and pass the whole
    /// array on, so the order must stay the same in all three.
    /// </summary>
    static readonly string[] MusicPictures = ["Art/icons/music_off.svg", "Art/icons/music.svg"];
    static readonly string[] SoundPictures = ["Art/icons/sound_off.svg", "Art/icons/sound_on.svg"];
    static readonly string[] BellPictures = ["Art/icons/bell_off.svg", "Art/icons/bell.svg"];

    /// <summary>The home panel over the home page's parts and bars, and its gear at the home screen's right, under the store's column.</summary>
    public static SettingPanel BuildHome(Node home, Node canvas, StoredSettings store, string storeLink)
    {
        // The handlers below capture this variable, not its present null, so they reach the panel
        // once it is assigned near the end. Until then the ?. makes a click do nothing.
        SettingPanel? owner = null;
        var sound = SoundRow(() => owner?.MusicButtonOnClick(), () => owner?.SfxButtonOnClick(), out var switches, captions: true);
        var bellButton = Kit.ToolButton("Button", BellPictures[1], () => owner?.NotificationButtonOnClick(), out _);
        bellButton.Find("Face/Body/Badge")?.SetActive(false);
        var bell = Named("Notifications", bellButton, "News", out var onOff);
        var tray = Kit.Tray("Switches", sound, bell);
        // The same gap as SoundRow puts between music and sound, so that the bell, which sits
        // outside that row, keeps the same distance.
        tray.FindChild("Items")!.WithSpacing(SwitchSpacing);
        tray.GetComponent<UiRect>()!.SizeDelta = new Vector2(Theme.ContentWidth, 300f);
        var settingsTab = Kit.Column("SettingsTab",
            Kit.Text("Caption", TextKind.Body, "Music, sounds and news", new Vector2(Theme.ContentWidth, 80f)), tray).WithSpacing(30f);

        var social = Kit.Button("Social", Hue.Tool, SettingPanel.ConnectText, () => owner?.FacebookButtonOnClick(), out var socialText, 560f);
        Kit.At(new Vector2(0.13f, 0.5f), Kit.Picture("Logo", SocialScene.Logo, new Vector2(104f))).SetParent(social.Find("Face/Body")!);
        // Made ahead of its button because the button needs OnClick as its handler; it is then
        // added to that button's node as a component.
        var sharing = new ShareButton();
        var share = Kit.Button("Share", Hue.Go, "Tell your friends", sharing.OnClick, 560f);
        share.Add(sharing);
        var communityTab = Kit.Column("CommunityTab",
            Kit.Text("Caption", TextKind.Body, "Play along with your friends and get a 1000 coin welcome.", new Vector2(Theme.ContentWidth, 130f)),
            OfflineNote(), social, share).WithSpacing(20f);

        var rate = Kit.Button("Rate", Hue.Go, "Rate us", () => owner?.RateUsOnClick());
        var moreGamesTab = Kit.Column("MoreGamesTab",
            Kit.Text("Caption", TextKind.Body, "Enjoying the town? A few stars help other players find it.", new Vector2(Theme.ContentWidth, 150f)),
            rate);

        // The index follows the order of the captions: 0 is Settings, 1 is Friends and any other
        // is More. A fourth caption would open the More page unless it gets a branch of its own.
        var tabs = Kit.Tabs("Tabs", ["Settings", "Friends", "More"], index =>
        {
            if (index == 0)
                owner?.SettingTabOnClick();
            else if (index == 1)
                owner?.CommunityTabOnClick();
            else
                owner?.MoreGamesTabOnClick();
        }, out _);
        // The three pages lie centred on one another in the same space, so only one may be active
        // at a time.
        var pages = Kit.Element("Pages", new Vector2(Theme.ContentWidth, 640f),
            Kit.At(new Vector2(0.5f, 0.5f), settingsTab), Kit.At(new Vector2(0.5f, 0.5f), communityTab), Kit.At(new Vector2(0.5f, 0.5f), moreGamesTab));
        // Leaves the settings page showing, to agree with the first tab.
        communityTab.SetActive(false);
        moreGamesTab.SetActive(false);
        var dialog = Kit.Dialog(PanelName, "Settings", () => owner?.HideSettingPanel(), tabs, pages);
        var blocker = Kit.Blocker(dialog);
        // The same two clip objects go to the player and to the panel, so the panel can ask for
        // them by reference. They find their parts by the card's and dimmer's names.
        var show = PanelClips.Arrive(Kit.CardName, Kit.DimmerName);
        var hide = PanelClips.Leave(Kit.CardName, Kit.DimmerName);
        var anim = dialog.Add(new ClipPlayer { UnscaledTime = true }).Add(show).Add(hide);
        dialog.SetParent(canvas);
        // Taking the message boxes' own index pushes them one place on, so they draw over the
        // settings: with boxes at 3, the dialog becomes 3 and the boxes 4. With no such layer the
        // dialog goes last. It must already be a child of the canvas, since the index counts among
        // siblings.
        dialog.SetSiblingIndex(canvas.FindChild("MessageBoxes")?.SiblingIndex ?? int.MaxValue);

        Kit.At(new Vector2(0.89f, 0.53f), Kit.ToolButton(GearName, Gear, () => owner?.ShowSettingPanel(), out _)).SetParent(home);
        // The path starts at home, so the gear has to be parented there first.
        home.Find(GearName + "/Face/Body/Badge")?.SetActive(false);

        // From this assignment on, the handlers above have a panel to call.
        owner = canvas.Add(new SettingPanel(store)
        {
            settingPanelObj = dialog,
            blocker = blocker,
            settingPanelAnim = anim,
            showPanelClip = show,
            hidePanelClip = hide,
            settingsTab = settingsTab,
            communityTab = communityTab,
            moreGamesTab = moreGamesTab,
            sound = switches,
            notificationOnOffText = onOff,
            notificationButtonImage = bellButton.Find("Face/Body/Icon")!.GetComponent<Image>()!,
            notificationButtonSprite = BellPictures,
            facebookButton = social,
            facebookButtonText = socialText,
            connectSprite = SocialScene.Logo,
            storeLink = storeLink,
            rateButton = rate,
        });
        return owner;
    }

    /// <summary>The level's gear at the lower left, which unfolds upward into music, sound and quit; a tap beside it folds it again.</summary>
    public static SmallSettingButton BuildLevel(Node panel)
    {
        SmallSettingButton? owner = null;
        // Without captions the two state labels in switches are null.
        var sound = SoundRow(() => owner?.MusicButtonOnClick(), () => owner?.SfxButtonOnClick(), out var switches, column: true);
        var quit = Kit.ToolButton("Quit", "Art/icons/home.svg", () => owner?.QuitButtonOnClick(), out _);
        quit.Find("Face/Body/Badge")?.SetActive(false);
        var list = Kit.Column("List", sound, quit).WithSpacing(12f);
        var rect = list.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 0f);
        var drop = Kit.Element("DropDown", new Vector2(230f, 0f), list);
        drop.Add(KitPictures.Tray.Image()).RaycastTarget = false;
        var dropRect = drop.GetComponent<UiRect>()!;
        // Both anchors sit at the top middle of the parent, which becomes the gear, and the pivot
        // is at the box's foot. The box therefore stands above the gear and scales upward from its
        // foot.
        dropRect.AnchorMin = dropRect.AnchorMax = new Vector2(0.5f, 1f);
        dropRect.Pivot = new Vector2(0.5f, 0f);
        // Counted by hand for three buttons, not measured from the list: besides the button sizes
        // it adds 3 × 50 + 4 × 12 + 40 = 238. A further button in the list needs a larger count
        // here.
        dropRect.SizeDelta = new Vector2(230f, 3 * (Theme.IconButtonSize + 50f) + 4 * 12f + 40f);
        dropRect.AnchoredPosition = new Vector2(0f, 16f);
        Kit.At(new Vector2(0.5f, 0f), list).GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, 20f);
        // Unfolding grows from 0.2 to 1.08 at 0.2 seconds, then settles at 1 by 0.3; folding
        // shrinks back to 0.2 in 0.18. The last key of each matches its clip's length. Unscaled
        // time keeps both running while game time is stopped.
        var anim = drop.Add(new ClipPlayer { UnscaledTime = true })
            .Add(new Clip(SmallSettingButton.ShowClip, 0.3f).Scale("", (0f, 0.2f), (0.2f, 1.08f), (0.3f, 1f)))
            .Add(new Clip(SmallSettingButton.HideClip, 0.18f).Scale("", (0f, 1f), (0.18f, 0.2f)));

        var blocker = Kit.Layer("Blocker");
        // The image is invisible but gives the button beneath a surface to be tapped.
        blocker.Add(new Image { Color = Color.Clear });
        blocker.Add(new Button()).Click.AddListener(() => owner?.SmallSettingButtonOnClick());
        var gear = Kit.ToolButton(GearName, Gear, () => owner?.SmallSettingButtonOnClick(), out _);
        // The gear is the board's pause button: the back key on the bare board unfolds the list, and folds it again.
        gear.Add(new AndroidBackButton());
        gear.Find("Face/Body/Badge")?.SetActive(false);
        drop.SetParent(gear);
        // The blocker comes before the gear, so the gear and the list hanging from it lie on top
        // and get their taps first.
        var root = Kit.Layer(DropDownName, blocker, Kit.At(new Vector2(0.12f, 0.06f), gear));
        root.SetParent(panel);
        owner = root.Add(new SmallSettingButton { blocker = blocker, smallSettingBgAnim = anim, sound = switches });
        return owner;
    }

    /// <summary>
    /// The slot width is the caption's: 140 for the name, a gap of 4 and 96 for the state make 240.
    /// Change them together with Named.
    /// </summary>
    const float SwitchCaptionHeight = 60f, SwitchWidth = 240f, SwitchSpacing = 24f;

    /// <summary>The music and sound buttons, side by side or one above the other; on the roomy home panel each is named beneath, with its state.</summary>
    static Node SoundRow(Action music, Action sfx, out SoundSwitches switches, bool column = false, bool captions = false)
    {
        var musicButton = Kit.ToolButton("Music", MusicPictures[1], music, out _);
        var soundButton = Kit.ToolButton("Sound", SoundPictures[1], sfx, out _);
        foreach (var button in (Node[])[musicButton, soundButton])
            button.Find("Face/Body/Badge")?.SetActive(false);
        // Only the captioned row fills these in. When column is set it wins, captions is ignored
        // and both stay null.
        Label? musicState = null, soundState = null;
        var line = column
            ? Kit.Column("Sound", musicButton, soundButton).WithSpacing(12f)
            : captions
                ? Kit.Row("Sound", Named("MusicSwitch", musicButton, "Music", out musicState), Named("SoundSwitch", soundButton, "Sounds", out soundState)).WithSpacing(SwitchSpacing)
                : Kit.Row("Sound", musicButton, soundButton).WithSpacing(48f);
        switches = new SoundSwitches
        {
            musicButtonImage = musicButton.Find("Face/Body/Icon")!.GetComponent<Image>()!,
            soundButtonImage = soundButton.Find("Face/Body/Icon")!.GetComponent<Image>()!,
            musicButtonSprite = MusicPictures,
            soundButtonSprite = SoundPictures,
            musicStateText = musicState,
            soundStateText = soundState,
        };
        return line;
    }

    /// <summary>A switch over its name and its state, in a slot of its own size, so the row that holds it knows its height as it is built.</summary>
    static Node Named(string slot, Node button, string name, out Label state)
    {
        var caption = Kit.Row("Caption",
            Kit.Text("Name", TextKind.Caption, name, new Vector2(140f, SwitchCaptionHeight)),
            Kit.Text("State", TextKind.Heading, SettingPanel.On, out state, new Vector2(96f, SwitchCaptionHeight))).WithSpacing(4f);
        // The height adds the button, the gap of 6 and the caption's 60, so a button 150 high
        // would give 216. The 6 must match the spacing of the column inside.
        return Kit.Element(slot, new Vector2(SwitchWidth, button.GetComponent<UiRect>()!.SizeDelta.Y + 6f + SwitchCaptionHeight),
            Kit.At(new Vector2(0.5f), Kit.Column("Parts", button, caption).WithSpacing(6f)));
    }

    /// <summary>
    /// While the game plays offline, a word that signing in brings the friends' scores; the online layer's mode shows and
    /// hides it inside a holder that keeps its room, so the buttons below never move under a finger.
    /// </summary>
    static Node OfflineNote()
    {
        var title = Kit.Text("Title", TextKind.Heading, "", out var titleLabel, new Vector2(Theme.ContentWidth, 70f));
        titleLabel.Node.Add(new DinaLabel { localized = true, key = "offline/title" });
        var text = Kit.Text("Description", TextKind.Caption, "", out var textLabel, new Vector2(Theme.ContentWidth, 100f));
        textLabel.Node.Add(new DinaLabel { localized = true, key = "offline/description" });
        var note = Kit.Column("Note", title, text).WithSpacing(0f);
        // The holder's 170 is the title's 70 plus the description's 100, with no spacing between
        // them.
        var holder = Kit.Element("Offline", new Vector2(Theme.ContentWidth, 170f), Kit.At(new Vector2(0.5f, 0.5f), note));
        holder.Add(new FacebookModeMask { targetMode = FacebookMode.Offline, action = ComparisonAction.Deactivate });
        return holder;
    }
}
