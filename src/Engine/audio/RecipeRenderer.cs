namespace Wendelmoor.Engine;

/// <summary>Turns a recipe's variants into clips: every note rendered and summed, a loop's tail folded back onto its start.</summary>
public static class RecipeRenderer
{
    /// <summary>No single clip may come closer to full scale than this; the mixer's limiter sees to the sum of clips.</summary>
    public const float Ceiling = 0.98f;

    /// <summary>A sound longer than this, in seconds, is made as it plays instead of kept: a tune held whole weighs megabytes.</summary>
    public const double StreamedFrom = 5;

    /// <summary>The clips a game keeps of a recipe: short variants rendered whole, long ones streamed at the loudness the whole would have.</summary>
    public static IReadOnlyList<SoundClip> Render(SoundRecipe recipe) =>
        [.. Enumerable.Range(0, recipe.Variants.Count).Select(v => Load(new RenderPlan(recipe, v)))];

    /// <summary>One variant rendered whole.</summary>
    public static SoundClip Render(SoundRecipe recipe, int variant) => Whole(new RenderPlan(recipe, variant));

    /// <summary>One variant streamed, however short.</summary>
    internal static SoundClip Stream(SoundRecipe recipe, int variant) => Stream(new RenderPlan(recipe, variant));

    static SoundClip Load(RenderPlan plan) => plan.Frames > StreamedFrom * AudioFormat.SampleRate ? Stream(plan) : Whole(plan);

    static SoundClip Whole(RenderPlan plan)
    {
        var pcm = new short[plan.Frames * AudioFormat.Channels];
        // The loudness is known only once every sample is: a recipe that turns out too loud is rendered again, brought down.
        var peak = ClipStream.Render(plan, pcm, 1f);
        if (peak > Ceiling)
            ClipStream.Render(plan, pcm, Ceiling / peak);
        return new SoundClip(plan.Name, pcm, plan.Loops);
    }

    static SoundClip Stream(RenderPlan plan)
    {
        var peak = ClipStream.Render(plan, null, 1f);
        return new SoundClip(plan, peak > Ceiling ? Ceiling / peak : 1f);
    }
}
