using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The bar that stands over the board while a booster runs: what to do, and a cancel button while an in-level booster waits to be aimed.</summary>
public sealed class BoosterUI : Component, IBoosterBar
{
    public const string AppearState = "Appear", HideState = "Hide";
    const float MoveSeconds = 0.333f;

    public static BoosterUI? Instance => Sole<BoosterUI>.Instance;

    public Node? bar;
    public Node? cancelButton;
    public ClipPlayer? anim;

    /// <summary>Tells the player what the running booster wants; set in the scene.</summary>
    public Label? hint;

    protected override void OnCreated()
    {
        Sole<BoosterUI>.Claim(this);
        bar?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        Sole<BoosterUI>.Release(this);
    }

    /// <summary>Stored once a kind of booster has told the player, on its first use, what it does; with the item's name.</summary>
    public const string FirstUseKey = "BOOSTER_FIRST_USE_{0}";

    public IEnumerator Show(IBooster booster)
    {
        cancelButton?.SetActive(booster is IMultipleUseBooster);
        hint?.Text = FirstUse(booster) ? booster.FirstMessage() : booster.description;
        bar?.SetActive(true);
        anim?.Play(AppearState);
        yield return Wait.Seconds(MoveSeconds);
    }

    /// <summary>Whether this is the first time the player uses this kind of booster; the answer is yes only once.</summary>
    static bool FirstUse(IBooster booster)
    {
        if (EngineLoop.Current?.Store is not { } store)
            return false;
        var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, FirstUseKey, booster.itemID);
        if (store.GetInt(key) != 0)
            return false;
        store.SetInt(key, 1);
        store.RequestSave();
        return true;
    }

    public IEnumerator Hide()
    {
        anim?.Play(HideState);
        yield return Wait.Seconds(MoveSeconds);
        bar?.SetActive(false);
    }

    /// <summary>The cancel button: the aimed booster stops and spends nothing, and its button is at rest again.</summary>
    public void Cancel()
    {
        BoosterAssistant.main?.Cancel();
        ClearHighlight();
    }

    public void ClearHighlight()
    {
        if (SessionAssistant.main is not { currentMBooster: not null } manager)
            return;
        foreach (var button in manager.currentMBoosters)
            button.GetComponent<BoosterButton>()?.animator?.Play(BoosterButton.DefaultState);
        manager.currentMBooster = null;
    }
}
