namespace Wendelmoor.Engine;

/// <summary>A named event at a time of a clip, with an optional text argument, heard by the <see cref="IClipEventReceiver"/>s on the animated node.</summary>
public readonly record struct ClipEvent(float Time, string Name, string Argument = "");

/// <summary>A component that hears the events of the clips played on its node, such as "PlayAnimation" or "SoundShot".</summary>
public interface IClipEventReceiver
{
    void OnClipEvent(string name, string argument);
}
