namespace Wendelmoor.Harness;

/// <summary>A view the bench times: its name, how a boot differs for it, and the steps that reach it from that boot.</summary>
public sealed record BenchView(string Name, Func<HostOptions, HostOptions> Boot, Action<Driver> Reach)
{
    const string Rooms = "Interface/Canvas/Pages/Home/Bottom/Rooms";

    static Func<HostOptions, HostOptions> AtLevel(int level) =>
        options => options.WithLevels(100).WithSave(store => store.SetInt(Session.LevelProgress.CurrentLevelKey, level));

    static Driver Home(Driver game) => StoreTour.ClaimTodaysReward(game.Frames(30)).Seconds(4.5f);

    /// <summary>
    /// The 3D views of the town side: the city path at a busy stretch, the room with all fifteen cats walking, a cat on its
    /// stage, the walkable town, and a cut-scene of the story with its people at work and a speech bubble.
    /// </summary>
    public static readonly IReadOnlyList<BenchView> All =
    [
        new("city", AtLevel(42), game => Home(game)),
        new("room", AtLevel(100), game => Home(game).Tap(Rooms).Seconds(2f)),
        new("cat-stage", AtLevel(45), game => Home(game).Tap("City/Buttons/Level45").Seconds(1f)),
        new("town", AtLevel(42), game => Home(game).Tap(TownTour.TownButton).Seconds(1f)),
        new("cut-scene", StoryTour.AfterSixTasks, game =>
        {
            Home(game);
            Story.C_CutScene.Instance!.StartCutScene("S12_CleanTheFountain_1");
            game.Seconds(0.5f);
        }),
    ];
}
