namespace Wendelmoor.Engine;

/// <summary>An error a run provokes on purpose and declared beforehand: while it is declared, errors whose text contains its fragment are expected.</summary>
public sealed class ExpectedError : IDisposable
{
    internal ExpectedError(string fragment) => Fragment = fragment;

    public string Fragment { get; }

    /// <summary>How many errors matched so far; a test that provokes one can assert that it came.</summary>
    public int Seen { get; internal set; }

    public void Dispose() => Log.Forget(this);
}
