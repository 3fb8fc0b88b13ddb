namespace Wendelmoor.Engine;

/// <summary>Where a <see cref="UdpRequest"/> stands: still waiting, answered, or ended without an answer.</summary>
public enum UdpRequestState
{
    Pending,
    Answered,
    Failed,
}
