namespace Wendelmoor.Town;

/// <summary>The walking driver of the town's heroine and its cats; unless the scene says otherwise it walks "GirlWalk" and stands "BreathingIdle".</summary>
public sealed class NavMeshAnimController : WalkingDriver
{
    public NavMeshAnimController()
    {
        walkAnimName = "GirlWalk";
        idleAnimName = "BreathingIdle";
    }
}
