namespace Wendelmoor.Story;

/// <summary>A compiled cut-scene: its steps in order, each a list of actions started together.</summary>
public sealed record D_CutScene(string id, IReadOnlyList<D_CutSceneSequences> cutSceneSequencesList);

/// <summary>One step of a cut-scene: the actions that start together; the next step waits until all of them are done.</summary>
public sealed record D_CutSceneSequences(IReadOnlyList<D_CutSceneSequence> cutSceneSequenceList);

/// <summary>One action of a step, with its ordered arguments.</summary>
public sealed record D_CutSceneSequence(CutSceneSequenceType type, IReadOnlyList<CutSceneArgument> objs)
{
    public CutSceneArgument Arg(int i) => i < objs.Count ? objs[i] : CutSceneArgument.Empty;

    public override string ToString() => $"{type}({string.Join(", ", objs)})";
}
