/*
 * Builds the node trees for the painting event in two places: WinStep makes the step inside the
 * winning panel, and Info makes the separate panel with the countdown. Both get the picture from
 * Portrait and the row of presents from Marks, which hand back the changeable nodes through out
 * parameters. Those handles are stored on a PaintingStep or a CatPaintingInfo, so later progress
 * can be shown without searching the tree. What is built here is only the starting state: no
 * paint, the first portrait and a placeholder time.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Store;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Events;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The painting's pictures: the portrait on its easel filling in step by step, its three present marks, and the panel with the event's countdown.</summary>
public static class PaintingScene
{
    public const string InfoName = "CatPaintingInfo";
    /// <summary>
    /// Six paths, portrait_0.svg to portrait_5.svg. TownEventsScene makes one ending id for each
    /// entry, so changing the count here changes that list too.
    /// </summary>
    public static readonly string[] Portraits = [.. Enumerable.Range(0, 6).Select(static i => PresentScene.Folder + "portrait_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".svg")];
    const float PortraitWidth = 260f, PortraitHeight = 318f;

    /// <summary>The portrait on a blank canvas over its faint pencil sketch, filling from the bottom as steps are painted.</summary>
    static Node Portrait(out Image painting, out Image sketch)
    {
        var size = new Vector2(PortraitWidth, PortraitHeight);
        var blank = Kit.Picture("Canvas", PresentScene.Folder + "canvas.svg", size);
        var under = Kit.Picture("Sketch", Portraits[0], size, out sketch);
        // At 0.3 opacity the tinted sketch lets the canvas show through. Sketch and paint both
        // start on the first portrait, so showing another one means changing the picture on both
        // handles.
        sketch.Color = new Color(0.62f, 0.56f, 0.5f, 0.3f);
        var over = Kit.Picture("Paint", Portraits[0], size, out painting);
        // The vertical fill starts at 0, so only the sketch is seen until the holder of the
        // painting handle raises it; at 0.5 half the portrait's height would be painted.
        painting.Style = PictureStyle.Filled(FillMethod.Vertical, 0f);
        return Kit.Element("Portrait", size, Kit.At(new Vector2(0.5f, 0.5f), blank), Kit.At(new Vector2(0.5f, 0.5f), under), Kit.At(new Vector2(0.5f, 0.5f), over));
    }

    /// <summary>The marks of the three presents, lit once their step is painted.</summary>
    static Node Marks(out Node[] ticks, out ClipPlayer?[] anims)
    {
        // Index i in both arrays belongs to the node named Mark i. Info keeps the ticks but
        // discards the players, while WinStep keeps both.
        ticks = new Node[3];
        anims = new ClipPlayer?[3];
        var marks = new Node[3];
        for (var i = 0; i < 3; i++)
        {
            ticks[i] = Kit.Picture("Tick", "Art/icons/check.svg", new Vector2(70f));
            anims[i] = ticks[i].Add(new ClipPlayer { UnscaledTime = true });
            // Pop and Rest are only registered; with no default clip and no play on enable, they
            // wait to be played by whoever holds the player.
            anims[i]!.Add(EventClips.Pop()).Add(EventClips.Rest());
            marks[i] = Kit.Element("Mark" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(96f),
                Kit.At(new Vector2(0.5f, 0.5f), Kit.Picture("Box", PresentScene.Folder + "present_icon.svg", new Vector2(90f))),
                Kit.At(new Vector2(0.7f, 0.3f), ticks[i]));
        }
        return Kit.Row("Marks", marks).WithSpacing(40f);
    }

    /// <summary>The painting's part of the winning panel's stage: the easel with the portrait, the brush, the marks, and the present.</summary>
    public static Node WinStep(WinningPanel panel, int layer, RewardContent[][] presents)
    {
        // Created first because the helpers write straight into its members. An out argument has
        // to be a field or variable, so these members can't become properties while they are
        // passed this way.
        var step = new PaintingStep();
        var portrait = Portrait(out step.painting, out step.sketch);
        var brush = Kit.Picture("Brush", "Art/icons/booster_brush.svg", new Vector2(130f));
        brush.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = Stroke() });
        step.brush = brush;
        var burst = new Node("PaintBurst") { Layer = layer };
        // Not looping, so the sparkles are a single burst for each play.
        step.paintBurst = burst.Add(Kit.Sparkles("Art/effects/spark.svg", 20, looping: false));
        var easel = Kit.Element("Easel", new Vector2(420f, 420f),
            Kit.At(new Vector2(0.5f, 0.48f), Kit.Picture("Stand", PresentScene.Folder + "easel.svg", new Vector2(330f, 440f))),
            Kit.At(new Vector2(0.5f, 0.6f), portrait),
            Kit.At(new Vector2(0.86f, 0.36f), brush),
            Kit.At(new Vector2(0.5f, 0.6f), burst.WithRect()));
        var column = Kit.Column("Painting", easel, Marks(out step.ticks, out step.tickAnims)).WithSpacing(0f);
        column.Add(new CanvasGroup());
        step.easelAnim = column.Add(new ClipPlayer { UnscaledTime = true });
        // The pop is registered under the winning panel's own appear state, so the name must stay
        // the shared constant for the panel's state to find this clip.
        step.easelAnim.Add(EventClips.Pop(WinningPanel.AppearState, 0.5f)).Add(EventClips.Leave());
        step.easel = column;
        var presentLayer = PresentScene.Build(layer, presents, out step.presents);
        panel.paintingStep = step;
        // The easel and the present both start hidden, so placing the step on the stage shows
        // neither. Hide has to come after PresentScene.Build, which is what sets step.presents.
        column.SetActive(false);
        step.presents.Hide();
        return Kit.Layer("PaintingStep", Kit.At(new Vector2(0.5f, 0.5f), column), presentLayer);
    }

    /// <summary>The painting's panel: the portrait so far on its easel, how many days are left, and its present marks.</summary>
    public static CatPaintingInfo Info(Node parent)
    {
        var info = new CatPaintingInfo();
        var portrait = Portrait(out var painting, out var sketch);
        info.portrait = painting;
        info.sketch = sketch;
        var stand = Kit.Element("Easel", new Vector2(420f, 440f),
            Kit.At(new Vector2(0.5f, 0.48f), Kit.Picture("Stand", PresentScene.Folder + "easel.svg", new Vector2(330f, 440f))),
            Kit.At(new Vector2(0.5f, 0.62f), portrait));
        // The timer shows the event's no-time text until something writes to info.timerText.
        var ends = Kit.Row("Ends", Kit.Picture("Clock", "Art/screens/clock.svg", new Vector2(72f)), Kit.Text("Timer", TextKind.Heading, TimedEvent.NoTime, out var timer, new Vector2(320f, 90f)));
        info.timerText = timer;
        // The dialog gets info.Hide as a callback bound to this instance, so info must exist
        // before the dialog. The twelve strokes in the text are fixed words, not read from the
        // event's settings.
        var dialog = Kit.Dialog(InfoName, "Cat Pawtrait", info.Hide,
            Kit.Text("Text", TextKind.Body, "Win levels to paint the portrait, one stroke a win. Twelve strokes finish it, with presents on the way!", new Vector2(Theme.ContentWidth, 170f)),
            stand,
            Marks(out info.ticks, out _),
            ends);
        return PanelFrame.Wrap(parent, InfoName, info, dialog);
    }

    /// <summary>The brush dabbing at the canvas.</summary>
    static Clip Stroke() => new Clip("Stroke", 0.8f, loop: true)
        .Position("", (0f, Vector3.Zero), (0.2f, new Vector3(-40f, 30f, 0f)), (0.4f, new Vector3(-10f, -20f, 0f)), (0.6f, new Vector3(-50f, -10f, 0f)), (0.8f, Vector3.Zero))
        .Rotation("", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, 14f)), (0.4f, Vector3.Zero), (0.6f, new Vector3(0f, 0f, 10f)), (0.8f, Vector3.Zero));

    /// <summary>
    /// Gives a plain node a UiRect so Kit.At can place it among the pictures; the paint burst needs
    /// this because it is made with new Node and not by Kit.
    /// </summary>
    static Node WithRect(this Node node)
    {
        node.Add(new UiRect());
        return node;
    }
}
