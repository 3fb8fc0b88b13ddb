namespace Vantrel.GameCore;

/// <summary>The device vibrator's manager. The game never vibrates: sounds still look their vibration lengths up and ask.</summary>
public sealed class Vibration : AssistantBase<Vibration>
{
    public void Vibrate(long duration)
    {
    }
}
