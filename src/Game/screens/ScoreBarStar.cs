using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>A star mark on the round bar that pops in as its star is reached.</summary>
public sealed class ScoreBarStar : Component
{
    public StarType starType;

    public bool filled;

    /// <summary>Plays the pop-in; set in the scene.</summary>
    public ClipPlayer? anim;

    /// <summary>The lit star; set in the scene.</summary>
    public Image? image;

    /// <summary>The name of the pop-in, the player's default clip.</summary>
    public string? state;

    protected override void OnCreated()
    {
        state = anim?.DefaultClip?.Name;
        ScoreBar.onStarGet += OnStarGet;
    }

    protected override void OnEnabled()
    {
        Node.LocalScale = Vector3.Zero;
        filled = SessionInfo.current is { } session && session.GetStarCount() >= (int)starType;
        Refresh();
    }

    /// <summary>Lights the mark when the new count reaches its star, so a score that passes two stars at once lights both.</summary>
    public void OnStarGet(StarType star)
    {
        if (star < starType || filled || !IsActiveAndEnabled)
            return;
        filled = true;
        image?.Enabled = true;
        if (anim is null || state is null)
            return;
        anim.Enabled = true;
        anim.Play(state);
    }

    /// <summary>Shows the lit star when filled and puts the mark back at rest on its place.</summary>
    public void Refresh()
    {
        image?.Enabled = filled;
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        Node.LocalScale = Vector3.One;
    }
}
