namespace Wendelmoor.Harness;

/// <summary>A screen the tour can picture: its name (the picture's file name), what it shows, and the steps that reach it from a fresh boot.</summary>
public sealed record TourScreen(string Name, string Shows, Action<Driver> Reach)
{
    /// <summary>Every screen of the tour, in the order a full tour takes them; adding a screen is adding a line.</summary>
    public static readonly IReadOnlyList<TourScreen> All =
    [
        new("home", "the default page", _ => { }),
    ];

    public static TourScreen? Named(string name) => All.FirstOrDefault(s => s.Name == name);
}
