using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>One heart of the lives row: opaque for a life held, fading in with the refill for the life to come, invisible beyond it.</summary>
public sealed class Heart : Component
{
    /// <summary>The heart's place in the row, from 0.</summary>
    public int number { get; set; }

    public Image? image { get; private set; }

    /// <summary>The picture's own colour, whose alpha the heart replaces.</summary>
    public Color color { get; private set; } = Color.White;

    protected override void OnCreated()
    {
        image = GetComponent<Image>();
        if (image is null)
            return;
        color = image.Color;
        image.Color = color.WithAlpha(1f);
    }

    protected override void OnUpdate()
    {
        if (image is null || CurrentUser.main is not { } user)
            return;
        image.Color = color.WithAlpha(Alpha(user));
    }

    float Alpha(CurrentUser user)
    {
        var lives = user.lifeSystem;
        if (lives.IsFull())
            return 1f;
        var held = user[CurrentUser.LifeSystemTask.lifeID];
        return number < held ? 1f : number == held ? lives.GetLifeProgression() : 0f;
    }
}
