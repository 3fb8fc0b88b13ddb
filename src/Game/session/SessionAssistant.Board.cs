using System.Collections;
using Wendelmoor.AppShell;

namespace Wendelmoor.Session;

public sealed partial class SessionAssistant
{
    /// <summary>A level's start: the loading panel covers the switch to the board, and the town stands by.</summary>
    public static void ShowBoard()
    {
        if (UIAssistant.main is { } ui)
        {
            ui.SetPanelVisible(LoadingPanel, true, immediate: true);
            ui.FreezPanel(LoadingPanel, true);
        }
        GameStateController.Instance?.ActiveGameState();
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
    }

    /// <summary>Takes the loading panel away once the board is ready and no panel is moving.</summary>
    public static IEnumerator HideLoading()
    {
        while (CPanel.uiAnimation > 0)
            yield return null;
        if (UIAssistant.main is { } ui)
        {
            ui.FreezPanel(LoadingPanel, false);
            ui.SetPanelVisible(LoadingPanel, false, immediate: false);
        }
        while (CPanel.uiAnimation > 0)
            yield return null;
    }
}
