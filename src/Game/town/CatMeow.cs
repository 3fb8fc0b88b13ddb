using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>How a showcased cat meows: half a second on it sits up to meow, and the sound comes a quarter second later.</summary>
public static class CatMeow
{
    /// <param name="cat">The cat's animator as it is when the cat sits up; none, or one gone, skips the pose.</param>
    public static IEnumerator Play(Func<Animator?> cat, Action sound)
    {
        yield return Wait.Seconds(0.5f);
        if (cat() is { IsAlive: true } animator)
            animator.CrossFadeInFixedTime("Sit(Meows)", 0.5f);
        yield return Wait.Seconds(0.25f);
        sound();
    }
}
