using Vantrel.GameCore;

namespace Wendelmoor.Story;

/// <summary>The texts of the cut-scenes' speech bubbles, found by cut-scene and number.</summary>
public sealed class DB_CutSceneSpeechBubble : StoryTable<D_CutSceneSpeechBubble>
{
    static DB_CutSceneSpeechBubble() => BootResets.Register(static () => Instance = null);

    public static DB_CutSceneSpeechBubble? Instance { get; private set; }

    public readonly List<D_CutSceneSpeechBubble> cutSceneSpeechBubbles = [];

    protected override string Resource => "CutSceneSpeechBubble";

    protected override void Load(D_CutSceneSpeechBubble[] stored)
    {
        Instance ??= this;
        cutSceneSpeechBubbles.Clear();
        cutSceneSpeechBubbles.AddRange(stored);
    }

    public D_CutSceneSpeechBubble? GetCutSceneSpeechBubble(string cutSceneId, int index) =>
        cutSceneSpeechBubbles.Find(b => b.cutSceneId == cutSceneId && b.index == index);

    public override IReadOnlyList<string> CheckValueError() => [];
}
