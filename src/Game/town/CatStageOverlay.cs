using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Town;

/// <summary>
/// The full-screen stage a cat level opens on first: the cat that winning it brings, at one of a few places, lifting its head,
/// meowing and then idling, with a play button that alone leaves the stage and selects the level.
/// </summary>
public sealed class CatStageOverlay : Component
{
    public static CatStageOverlay? Instance => Sole<CatStageOverlay>.Instance;

    public Node? overlayObj { get; init; }
    public Node? overlayPlayButton { get; init; }
    public Node? catParent { get; init; }
    public int levelToEnter { get; private set; }
    public Node? catToDestroy { get; private set; }
    public Animator? catAnim { get; private set; }
    public Vector3[] catPosition { get; init; } = [Vector3.Zero];
    public IReadOnlyList<OverlayIdleStateClips> idleStates { get; init; } = [];

    /// <summary>The scale the showcased cat is drawn at: large on the stage, thin along the view so that it stays in front.</summary>
    public Vector3 catScale { get; init; } = new(700f, 700f, 1f);

    /// <summary>Tells the stage's backdrop which cat and level it shows.</summary>
    public event Action<Cat, int>? Opened;

    protected override void OnCreated() => Sole<CatStageOverlay>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<CatStageOverlay>.Release(this);
    }

    /// <summary>Opens the stage for a cat of the catalogue and a level; opened again, it shows the new cat in place of the old one.</summary>
    public void SetUpOverlay(int overlayCatIndex, int level)
    {
        levelToEnter = level;
        overlayObj?.SetActive(true);
        if (CatDatabase.Main?.datas is not { Length: > 0 } cats || catParent is null)
            return;
        if (catToDestroy is { IsAlive: true } shown)
            shown.Destroy();
        var cat = cats[overlayCatIndex];
        Opened?.Invoke(cat, level);
        if (cat.Create() is not { } model)
            return;
        model.SetParent(catParent);
        Layers.SetDeep(model, catParent.Layer);
        catAnim = model.GetComponent<Animator>();
        model.Add(new MarlowenBehavior()).SetupLocal(catPosition[Chance.Range(0, catPosition.Length)], new Vector3(0f, 180f, 0f), catScale);
        model.Add(new OverlayCatIdleController()).Setup(idleStates, catAnim);
        model.Add(new CatLife());
        catToDestroy = model;
        StartRoutine(Meow());
    }

    public IEnumerator Meow() => CatMeow.Play(() => catAnim, static () => AudioAssistant.Instance?.PlayMeow());

    public void OverlayPlayOnClick()
    {
        AudioAssistant.Instance?.PlayPlayButton();
        LevelAssistant.SelectDesign(levelToEnter);
        catToDestroy?.Destroy();
        catToDestroy = null;
        overlayObj?.SetActive(false);
    }
}
