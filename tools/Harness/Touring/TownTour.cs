using Wendelmoor.Session;
using Wendelmoor.Story;

namespace Wendelmoor.Harness;

/// <summary>The ways to the walkable town: as the story ends it, and with the heroine in her cottage under its lifted roof.</summary>
public static class TownTour
{
    /// <summary>The home screen's button that swaps the path for the town.</summary>
    public const string TownButton = "Interface/Canvas/Pages/Home/Bottom/Town";

    public static IEnumerable<TourScreen> Screens =>
    [
        new("town-after", "the town once every task is done: the cottage mended under its weathervane, the blue fence and the garden in bloom, the square lit and strung with lanterns for the festival, both cats about",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Tap(TownButton).Seconds(2f), AllDone),
        new("town-inside", "the heroine gone into her cottage: its roof faded away to show her in the living room by the sofa, the rooms' furniture about her",
            game => StoreTour.ClaimTodaysReward(game.Frames(30)).Tap(TownButton).Frames(10).Tap("Town/Cottage/Sofa")
                .Until(() => game.Scene.Find("Town/Cottage/Roof") is { ActiveSelf: false }, "the roof to fade away").Seconds(1f),
            options => options.WithSave(static store => store.SetInt(LevelProgress.CurrentLevelKey, 8))),
    ];

    /// <summary>A player past the whole story: every stage of every task bought.</summary>
    static HostOptions AllDone(HostOptions options) => options.WithSave(static store =>
    {
        store.SetInt(LevelProgress.CurrentLevelKey, 40);
        foreach (var (task, stages) in Stages)
            store.SetInt(string.Format(null, DB_Task.TaskCompletedPPKey, task), stages);
    });

    /// <summary>Every task of the story with its number of stages, as the task table holds them.</summary>
    static readonly (string Task, int Stages)[] Stages =
    [
        ("S1_ArriveInTown", 1), ("S2_OpenTheDoor", 1), ("S3_SweepThePorch", 1), ("S4_FeedTheCat", 1), ("S5_MeetOlive", 1), ("S6_FixTheWindow", 1),
        ("S7_PaintTheFence", 1), ("S8_PlantTheGarden", 2), ("S9_RepairTheRoof", 3), ("S10_LadyUrsulasTea", 1), ("S11_AuntDoloresPies", 1),
        ("S12_CleanTheFountain", 2), ("S13_PostmansParcel", 1), ("S14_OlivesBench", 1), ("S15_AFishForVorad", 1), ("S16_PhilipsLamps", 2),
        ("S17_SharonsStall", 1), ("S18_NameCat", 1), ("S19_ZavivoMovesIn", 1), ("S20_BuildTheBandstand", 2), ("S21_StringTheLanterns", 1),
        ("S22_BakeTheBigCake", 1), ("S23_InviteTheTown", 1), ("S24_TheFestival", 1),
    ];
}
