namespace Wendelmoor.Story;

/// <summary>A story task in memory: its stages' prices and how many of them the player has bought.</summary>
public sealed class D_Task
{
    public required string id;
    public string description = "";
    public string iconFilePath = "";

    /// <summary>The task's picture, or none when the resource does not exist.</summary>
    public string? icon;

    public int[] starCosts = [];

    /// <summary>The number of stages bought, from 0 to the number of stages.</summary>
    public int completed;

    public int Stages => starCosts.Length;

    public bool FullCompleted => completed >= starCosts.Length;

    /// <summary>The cut-scene of a stage, counted from 1: the task's own id when it has one stage.</summary>
    public string CutSceneOf(int stage) => Stages == 1 ? id : $"{id}_{stage}";
}
