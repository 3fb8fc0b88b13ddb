/*
 * Keeps the speech bubble texts as stored and finds one by its cut-scene id and number;
 * DB_CutScene uses that lookup to check that each bubble action has a text.
 */
using Vantrel.GameCore;

namespace Wendelmoor.Story;

/// <summary>The texts of the cut-scenes' speech bubbles, found by cut-scene and number.</summary>
public sealed class DB_CutSceneSpeechBubble : StoryTable<D_CutSceneSpeechBubble>
{
    public static DB_CutSceneSpeechBubble? Instance => Sole<DB_CutSceneSpeechBubble>.Instance;

    public readonly List<D_CutSceneSpeechBubble> cutSceneSpeechBubbles = [];

    protected override string Resource => "CutSceneSpeechBubble";

    protected override void Load(D_CutSceneSpeechBubble[] stored)
    {
        Sole<DB_CutSceneSpeechBubble>.Claim(this);
        cutSceneSpeechBubbles.Clear();
        cutSceneSpeechBubbles.AddRange(stored);
    }

    /// <summary>
    /// Both parts have to match, and numbers count from 1 within a cut-scene, as DB_CutScene counts
    /// them. The first match wins; null means there is no such bubble.
    /// </summary>
    public D_CutSceneSpeechBubble? GetCutSceneSpeechBubble(string cutSceneId, int index) =>
        cutSceneSpeechBubbles.Find(b => b.cutSceneId == cutSceneId && b.index == index);

    public override IReadOnlyList<string> CheckValueError() => [];
}
