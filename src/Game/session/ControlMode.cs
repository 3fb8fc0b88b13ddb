namespace Wendelmoor.Session;

/// <summary>What the board input does with touches: feed the rule, report tapped slots to a booster, or nothing while a script plays.</summary>
public enum ControlMode
{
    Regular = 0,
    Click = 1,
    Autopilot = 2,
}
