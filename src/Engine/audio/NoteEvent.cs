namespace Wendelmoor.Engine;

/// <summary>One note of a recipe: who plays it, when, at what frequency, how long it is held and how hard.</summary>
public readonly record struct NoteEvent(Instrument Instrument, double Start, double Frequency, double Hold, double Velocity);
