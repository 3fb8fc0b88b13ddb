namespace Wendelmoor.Session;

/// <summary>A named praise of the rules: the points it adds, the sound and the text it shows.</summary>
public sealed record ScoreBonus(string name = "", int score = 1, string clip = "", string text = "", int id = 0);
