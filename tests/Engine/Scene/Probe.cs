using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine;

/// <summary>A component that writes each of its callbacks into a shared journal, as "name.callback".</summary>
class Probe(string name, List<string> journal) : Component
{
    public Action? OnEveryUpdate { get; init; }

    protected void Note(string what) => journal.Add($"{name}.{what}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStarted() => Note("started");

    protected override void OnUpdate()
    {
        Note("update");
        OnEveryUpdate?.Invoke();
    }

    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}

/// <summary>A component with no per-frame work, which the frame must never visit.</summary>
sealed class Quiet(string name, List<string> journal) : Component
{
    protected override void OnStarted() => journal.Add($"{name}.started");
}
