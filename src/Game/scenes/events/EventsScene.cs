using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Events;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The two timed events as the game ships them: their schedules, their presents, and their buttons at the home screen's side.</summary>
public static class EventsScene
{
    public const string LadderButton = "Ladder", PaintingButton = "Painting";

    /// <summary>The ladder's levels follow the main ones: its three cats' ten steps are levels 101 to 130.</summary>
    public const int LadderLevelKey = 100, LadderLevels = 30;

    /// <summary>The main level from which the ladder runs.</summary>
    public const int LadderRequiredLevel = 20;
    const float ButtonSize = 170f;

    /// <summary>A countdown of a hundred hours and more shrinks into this width, so beside the screen's edge it stays whole.</summary>
    const float TimerWidth = 196f;

    /// <summary>What the ladder's small, medium and large presents hold.</summary>
    public static readonly RewardContent[][] LadderPresents =
    [
        [Reward(ItemID.coin, 150), Reward(ItemID.glove, 1)],
        [Reward(ItemID.coin, 300), Reward(ItemID.firework, 1), Reward(ItemID.life, 1)],
        [Reward(ItemID.coin, 600), Reward(ItemID.tornado, 2), Reward(ItemID.extramoves, 2)],
    ];

    /// <summary>What the painting's small, medium and large presents hold.</summary>
    public static readonly RewardContent[][] PaintingPresents =
    [
        [Reward(ItemID.coin, 100), Reward(ItemID.paint, 1)],
        [Reward(ItemID.coin, 250), Reward(ItemID.glove, 1), Reward(ItemID.life, 1)],
        [Reward(ItemID.coin, 500), Reward(ItemID.firework, 2), Reward(ItemID.tornado, 1)],
    ];

    static RewardContent Reward(ItemID item, int amount) => new() { reward = item, amount = amount };

    /// <summary>The two events stand at the home screen's sides above the play button, clear of the store's buttons above them and of the town's names button below.</summary>
    static readonly Vector2 LadderAt = new(0.1f, 0.358f), PaintingAt = new(0.9f, 0.358f);

    /// <summary>The events' managers and their buttons on the home screen's layer for events.</summary>
    public static (Tindral Ladder, CatPainting Painting) Build(Node managers, Node layer)
    {
        var ladder = managers.Add(Holding(new Tindral
        {
            levelKey = LadderLevelKey,
            requiredLevel = LadderRequiredLevel,
            eventDuration = 3f,
            cooldownDuration = 2f,
            tindralButtonSprites = LadderScene.Cats,
        }, LadderPresents));
        var painting = managers.Add(Holding(new CatPainting
        {
            requiredLevel = 10,
            eventDuration = 5,
            catPotraits = PaintingScene.Portraits,
        }, PaintingPresents));
        var ladderButton = Button(LadderButton, LadderScene.Cats[0], static () => Tindral.Instance?.TindralButtonOnClick(), out ladder.tindralButtonImage, out ladder.timerText);
        Kit.At(new Vector2(0.92f, 0.36f), Kit.Badge("Progress", out var progress)).SetParent(ladderButton);
        ladder.progressionText = progress;
        ladder.tindralButtonObj = ladderButton;
        var paintingButton = Button(PaintingButton, PresentScene.Folder + "palette.svg", static () => CatPaintingInfo.Instance?.Show(), out _, out painting.timerText);
        painting.catPaintingButtonObj = paintingButton;
        ladderButton.SetActive(false);
        paintingButton.SetActive(false);
        Kit.At(LadderAt, ladderButton).SetParent(layer);
        Kit.At(PaintingAt, paintingButton).SetParent(layer);
        return (ladder, painting);
    }

    /// <summary>Gives an event its small, medium and large presents before it is made.</summary>
    static T Holding<T>(T timed, RewardContent[][] presents) where T : TimedEvent
    {
        (timed.smallPresentContent, timed.mediumPresentContent, timed.largePresentContent) = (presents[0], presents[1], presents[2]);
        return timed;
    }

    /// <summary>A round teal button with the event's picture, bobbing gently, and its countdown under it.</summary>
    static Node Button(string name, string picture, Action onClick, out Image image, out Label timer)
    {
        var button = Kit.IconButton("Button", KitPictures.RoundTeal, onClick, ButtonSize);
        var icon = Kit.Picture("Icon", picture, new Vector2(ButtonSize - 50f), out image);
        icon.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.8f, 1.06f) });
        icon.SetParent(button.FindChild("Face")!.FindChild("Body")!);
        Kit.At(new Vector2(0.5f, -0.14f), Kit.Text("Timer", TextKind.Amount, TimedEvent.NoTime, out timer, new Vector2(TimerWidth, 64f))).SetParent(button);
        return Kit.Element(name, new Vector2(ButtonSize, ButtonSize + 70f), Kit.At(new Vector2(0.5f, 0.62f), button));
    }
}
