namespace Wendelmoor.Engine;

/// <summary>A number of particles let out at once, at a time of the system's cycle.</summary>
public readonly record struct Burst(float Time, int Count);
