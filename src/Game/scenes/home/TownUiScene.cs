using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Scenes.Story;

namespace Wendelmoor.Scenes.Home;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The town's own interface over the home screen: shown with the town, put away by its cut-scenes. It holds the names button.</summary>
public static class TownUiScene
{
    public const string Name = "TownUi";

    /// <summary>The home screen's button that swaps the path and the town.</summary>
    const string TownButton = "Bottom/Town";

    public static Node Build(Node homePage)
    {
        var ui = Kit.Layer(Name, Kit.At(new Vector2(0.09f, 0.25f), RenamePanelScene.OpenButton()));
        ui.SetParent(homePage);
        ui.Add(new TownBackKey { toggle = homePage.Find(TownButton)!.GetComponent<Button>()! });
        ui.SetActive(false);
        return ui;
    }
}
