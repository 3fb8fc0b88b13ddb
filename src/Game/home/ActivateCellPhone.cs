using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>Puts the phone, the selfie phone or the letter in the heroine's hand as her body turns to the pose that needs it, and takes them away for any other.</summary>
public sealed class ActivateCellPhone : Component
{
    static readonly HashSet<string> PhoneStates = ["TakePhoneOut", "TakePhoneToEar", "LookAtPhone", "TalkOnPhone", "KeepPhone"];

    public Animator? anim { get; init; }
    public Node? cellPhone { get; init; }
    public Node? selfieCellPhone { get; init; }
    public Node? letter { get; init; }

    protected override void OnUpdate()
    {
        if (anim is not { IsInTransition: true, CurrentStateName: { } state })
            return;
        switch (state)
        {
            case var _ when PhoneStates.Contains(state):
                cellPhone?.SetActive(true);
                break;
            case "Selfie":
                selfieCellPhone?.SetActive(true);
                break;
            case "Reading":
                letter?.SetActive(true);
                break;
            default:
                cellPhone?.SetActive(false);
                selfieCellPhone?.SetActive(false);
                letter?.SetActive(false);
                break;
        }
    }

    public void ActivePhone() => cellPhone?.SetActive(true);

    public void InactivePhone() => cellPhone?.SetActive(false);
}
