using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>The tutorial's one speech bubble: its words, an arrow that turns to the speaking character's pose, and a tap anywhere that ends the speech.</summary>
public sealed class SpeechBubble : TutorialFigure
{

    /// <summary>The arrow's picture, a child of the bubble's body.</summary>
    public UiRect? arrow;

    public Label? label;

    /// <summary>Covers the screen and takes the tap that closes the speech.</summary>
    public Button? clickHandler;

    public bool clicked;
    public Node? arrowConnector;

    public override void Initialize()
    {
        base.Initialize();
        if (clickHandler is null)
            return;
        clickHandler.Node.SetActive(false);
        clickHandler.Click.AddListener(OnClick);
    }

    public void Say(string words, Character? character)
    {
        label?.Text = words;
        if (character?.currentPose is { } pose && arrow is not null)
        {
            arrow.Node.SetActive(true);
            arrowConnector = pose.bubbleConnector;
            var right = arrowConnector is not null && arrow.Node.Position.X > arrowConnector.Position.X;
            arrow.Node.LocalScale = new Vector3(right ? 1f : -1f, arrow.Node.LocalScale.Y, 1f);
        }
        else
            arrow?.Node.SetActive(false);
        clicked = false;
        clickHandler?.Node.SetActive(true);
    }

    public void OnClick()
    {
        clicked = true;
        clickHandler?.Node.SetActive(false);
    }

    /// <summary>
    /// Stands the arrow's tip on the speaker's connector, turns it towards the bubble's body and stretches it to reach the
    /// body's centre, so the tail runs from the bubble to whoever talks however the two are placed.
    /// </summary>
    /// <remarks>The arrow's rectangle is one unit tall with its pivot at its tip, so its y scale is the reach in the body's units.</remarks>
    protected override void OnUpdate()
    {
        if (arrowConnector is null || arrow is not { Node.ActiveInHierarchy: true } || arrow.Node.Parent is not { } body)
            return;
        var tip = body.InverseTransformPoint(arrowConnector.Position);
        arrow.AnchoredPosition += new Vector2(tip.X - arrow.Node.LocalPosition.X, tip.Y - arrow.Node.LocalPosition.Y);
        var angle = Utils.Angle(new Vector2(tip.X, tip.Y)) + 90f;
        arrow.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        var bodyScale = body.LossyScale.Y;
        if (bodyScale != 0f)
            arrow.Node.LocalScale = new Vector3(arrow.Node.LocalScale.X, Vector3.Distance(arrowConnector.Position, body.Position) / bodyScale, 1f);
    }
}
