using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Profile;
using Wendelmoor.Services;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Boosters;

/// <summary>The one runner of boosters: it emits the armed booster onto the board, shows the booster bar, plays the booster's logic and spends one of its items.</summary>
public sealed class BoosterAssistant : AssistantBase<BoosterAssistant>
{
    /// <summary>While set, the rule reports this mode instead of its booster mode, as a booster that moves the board asks.</summary>
    public PlayingMode? boosterMode;

    public IBooster? currentLogic;

    /// <summary>The bar shown while a booster runs; set in the scene.</summary>
    public IBoosterBar? bar;

    /// <summary>Runs one booster to its end; a cancelled in-level booster spends nothing.</summary>
    public IEnumerator Run(IBooster template)
    {
        var item = new[] { "ItemID:" + template.itemID };
        QuillonAnalytics.Event("Booster Started", item);
        var logic = Content.Emit(template);
        if (logic is null)
            yield break;
        currentLogic = logic;
        if (FieldAssistant.main?.sceneFolder is { } folder)
            logic.Node.SetParent(folder);
        logic.Node.LocalPosition = System.Numerics.Vector3.Zero;
        logic.Node.LocalRotation = System.Numerics.Quaternion.Identity;
        logic.Node.LocalScale = System.Numerics.Vector3.One;
        logic.Initialize();
        try
        {
            if (bar is not null)
                yield return bar.Show(logic);
            yield return logic.Logic();
        }
        finally
        {
            boosterMode = null;
        }
        if (logic is not IMultipleUseBooster { canceled: true })
        {
            bar?.ClearHighlight();
            QuillonAnalytics.Event("Booster Used", item);
            if (CurrentUser.main is { } user)
            {
                user[logic.itemID] -= 1;
                user.Save();
                ItemCounter.RefreshAll();
            }
        }
        if (bar is not null)
            yield return bar.Hide();
        currentLogic = null;
    }

    /// <summary>Cancels a running in-level booster; the booster bar's cancel button calls it.</summary>
    public void Cancel()
    {
        if (currentLogic is IMultipleUseBooster aimed)
            aimed.Cancel();
    }

    /// <summary>The language keys of every booster template that has its words in the language file, in template order.</summary>
    public static IEnumerable<string> RequriedLocalizationKeys() =>
        Content.GetPrefabList<IBooster>(static booster => booster.localized).SelectMany(static booster => booster.RequriedLocalizationKeys());
}
