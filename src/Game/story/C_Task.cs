/*
 * Lists the offered tasks and sells the next stage of one for stars. ShowTaskListings builds the
 * rows and opens the panel; Buy checks the price and starts Purchase, which waits, closes the
 * panel through HideTaskListings, pays, saves and starts the cut-scene. Purchasing is the gate
 * they share: while it is true, opening, closing and buying return at once, so Purchase has to
 * lower it before it can close the list itself.
 */
using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;

namespace Wendelmoor.Story;

/// <summary>
/// The task list: a row for every task on offer, and buying a task's next stage with stars, which then plays the
/// stage's cut-scene. Once a purchase has begun the list takes no further press, so stars are never spent twice.
/// </summary>
public sealed class C_Task : Component
{
    /// <summary>
    /// BuyDelay is the wait between the press and the payment; RowsLinger is how long the rows
    /// outlive the order to hide the panel.
    /// </summary>
    const float BuyDelay = 1.5f, RowsLinger = 0.5f;
    static readonly Vector2 StarSize = new(150f);

    public static C_Task? Instance => Sole<C_Task>.Instance;

    public const string StarPicture = "Art/icons/star.svg";

    /// <summary>Where flying stars start: the star bar.</summary>
    public Node? starUiRect;

    public required QuestPanel panel { get; init; }
    public required ScrollView scrollRect { get; init; }
    public required Template rowTemplate { get; init; }
    public required Node taskListingParent { get; init; }

    /// <summary>The panel's touch receiver; off while a purchase runs.</summary>
    public required CanvasGroup graphicRaycaster { get; init; }

    public required Node[] closeButtons { get; init; }

    public readonly List<QuestListing> taskListingCreated = [];

    /// <summary>Whether a bought stage is on its way; no other row can be bought meanwhile.</summary>
    public bool Purchasing { get; private set; }

    public bool IsOpen => panel.IsOpen;

    protected override void OnCreated() => Sole<C_Task>.Claim(this);

    public void ShowTaskListings()
    {
        if (Purchasing || C_CutScene.Instance is { IsPlaying: true })
            return;
        CreateTaskListings();
        panel.ShowQuestPanel();
        graphicRaycaster.BlocksRaycasts = true;
        StarBar.Instance?.ShowStarBar();
        CoinBar.Instance?.ShowCoinBar();
        if (scrollRect.Content is { } rows)
            rows.AnchoredPosition = Vector2.Zero;
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
    }

    public void CreateTaskListings()
    {
        taskListingCreated.Clear();
        var offered = DB_TaskTree.Instance?.NextTasks() ?? [];
        // Each new row is moved to the front, so walking backwards leaves the offers in their own
        // order: for A, B, C the rows grow from C to B, C to A, B, C. The list of created rows
        // ends up reversed.
        for (var i = offered.Count - 1; i >= 0; i--)
        {
            var row = rowTemplate.Emit(taskListingParent, Vector3.Zero);
            var listing = row.GetComponent<QuestListing>()!;
            listing.Initialise(offered[i]);
            taskListingCreated.Add(listing);
            row.SetSiblingIndex(0);
        }
    }

    public void HideTaskListings()
    {
        if (Purchasing)
            return;
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        StartRoutine(Hiding());
    }

    IEnumerator Hiding()
    {
        graphicRaycaster.BlocksRaycasts = false;
        panel.HideQuestPanel();
        StarBar.Instance?.HideStarBar();
        CoinBar.Instance?.HideCoinBar();
        // Destroying the rows before this wait would empty the panel while it is still hiding.
        yield return Wait.RealSeconds(RowsLinger);
        for (var i = taskListingCreated.Count - 1; i >= 0; i--)
            taskListingCreated[i].Node.Destroy();
        taskListingCreated.Clear();
    }

    public void Buy(QuestListing row, D_Task task)
    {
        if (Purchasing || C_Currency.Instance is not { } currency)
            return;
        // A finished task starts over from stage 0, so the price read next is that of its first
        // stage.
        if (task.FullCompleted)
            task.completed = 0;
        // The number of stages done is also the index of the next one: with 2 done, the price is
        // starCosts[2].
        var price = task.starCosts[task.completed];
        if (currency.Stars < price)
        {
            InfoPanel.Instance?.ShowInfoPanel("Out of Stars!", "Not enough stars to complete this task! Complete another level to get a star.",
                "Ok", "", false, StarPicture, -1);
            return;
        }
        Purchasing = true;
        StartRoutine(Purchase(row, task, price, currency));
    }

    IEnumerator Purchase(QuestListing row, D_Task task, int price, C_Currency currency)
    {
        try
        {
            graphicRaycaster.Interactable = false;
            if (FlyingObjectPool.Instance is { } pool && (starUiRect ?? StarBar.Instance?.Node) is { } from)
            {
                pool.OnAllReach += Arrived;
                pool.FlyBezier(from.Position, row.completeButtonRect.Position, price, StarSize, StarPicture, true);

                void Arrived()
                {
                    // Unsubscribing on the first call keeps the stars of a later purchase from
                    // playing the effect on this row again.
                    pool.OnAllReach -= Arrived;
                    // The row may be gone by now, since Hiding destroys the rows shortly after the
                    // list closes.
                    if (Exists(row))
                        row.PlayParticle();
                }
            }
            AudioAssistant.main?.PlayStarOutClip();
            SetCloseButtons(false);
            yield return Wait.RealSeconds(BuyDelay);
            SetCloseButtons(true);
            // HideTaskListings does nothing while this flag is up, so it has to drop first; the
            // payment follows without another wait in between.
            Purchasing = false;
            HideTaskListings();
            currency.Stars -= price;
            task.completed++;
            DB_Task.Instance?.SaveTaskState();
            // The count already includes the bought stage, so a task's first purchase asks for
            // CutSceneOf(1).
            C_CutScene.Instance?.StartCutScene(task.CutSceneOf(task.completed));
        }
        finally
        {
            // Releases the list again when an exception ends the routine early; without this it
            // would stay locked.
            Purchasing = false;
            graphicRaycaster.Interactable = true;
            SetCloseButtons(true);
        }
    }

    void SetCloseButtons(bool on)
    {
        foreach (var button in closeButtons)
        {
            if (button.GetComponent<Button>() is { } control)
                control.Interactable = on;
        }
    }
}
