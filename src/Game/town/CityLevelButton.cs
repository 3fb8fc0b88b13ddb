using System.Globalization;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Town;

/// <summary>One level's paw button on the city path: its number, its paw colour, and a press that only the current level's button takes.</summary>
public sealed class CityLevelButton : Component
{
    /// <summary>How faint the paw and number of a level already won are.</summary>
    public const float PassedAlpha = 100f / 255f;

    public float initialZ { get; init; }
    public float distanceBetweenButton { get; init; } = 7.5f;

    /// <summary>The pressable part: its collider takes the press, on the current level's button only.</summary>
    public Collider? cityLevelButton { get; init; }
    public TextRenderer? cityLevelButtonText { get; init; }

    /// <summary>The bright ring of the playable button.</summary>
    public Node? cityLevelButtonImage { get; init; }

    /// <summary>The paw cushion, which wears the level's colour.</summary>
    public MeshRenderer? pawImage { get; init; }

    public int level { get; private set; }
    public int overlayCatIndex { get; set; }

    /// <summary>Whether a press on the button is taken now.</summary>
    public bool Pressable => cityLevelButton is { Enabled: true };

    public void Setup(int level, Color color)
    {
        this.level = level;
        Node.Name = "Level" + level.ToString(CultureInfo.InvariantCulture);
        if (cityLevelButtonText is not null)
            cityLevelButtonText.Text = level.ToString(CultureInfo.InvariantCulture);
        if (pawImage is not null)
            pawImage.Color = color;
        Node.Position = new Vector3(level % 2 == 1 ? -1.5f : 1.5f, -3.5f, initialZ + distanceBetweenButton * (level - 1));
        Node.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        Node.LocalScale = new Vector3(1.25f);
    }

    public void EnableLevel(bool active, bool passed)
    {
        if (cityLevelButton is not null)
            cityLevelButton.Enabled = active;
        cityLevelButtonImage?.SetActive(active);
        var alpha = passed ? PassedAlpha : 1f;
        if (pawImage is not null)
            pawImage.Color = pawImage.Color.WithAlpha(alpha);
        if (cityLevelButtonText is not null)
            cityLevelButtonText.Alpha = alpha;
    }

    public void OnClick()
    {
        AudioAssistant.Instance?.PlayPlayButton();
        if (level % 5 != 0 || level % 20 == 0)
            LevelAssistant.SelectDesign(level);
        else
            CatStageOverlay.Instance?.SetUpOverlay(overlayCatIndex, level);
    }
}
