/*
 * Checks two helpers around the heroine on a small hand-built scene instead of the full game.
 * ActivateCellPhone watches her Animator and shows the prop that belongs to the pose she turns to.
 * OnStateChangeCameraSnap places the camera once when the home state becomes Home. Nodes and
 * components are added first, and one engine step runs before the change under test is made.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Home;

/// <summary>What the heroine holds as her body turns to a pose, and the camera finding her when the town is the player's again.</summary>
public sealed class HeroinePropsTests : IDisposable
{
    readonly TestEngine engine = new(seed: 4, resets: typeof(C_HomeState).Assembly);

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("TakePhoneOut", true, false, false)]
    [InlineData("TakePhoneToEar", true, false, false)]
    [InlineData("Selfie", false, true, false)]
    [InlineData("Reading", false, false, true)]
    [InlineData("BreathingIdle", false, false, false)]
    public void Her_hand_holds_the_prop_of_the_pose_she_turns_to(string pose, bool phone, bool selfie, bool letter)
    {
        var heroine = engine.Scene.Add("Duviv");
        var body = new Animator { DefaultState = "BreathingIdle" };
        foreach (var state in new[] { "BreathingIdle", "TakePhoneOut", "TakePhoneToEar", "Selfie", "Reading" })
            body.Add(new Clip(state, 2f));
        heroine.Add(body);
        Node Prop(string name)
        {
            var prop = engine.Scene.Add(name);
            prop.SetParent(heroine);
            // Props start hidden, so one found active later was shown by the component.
            prop.SetActive(false);
            return prop;
        }
        var (cellPhone, selfiePhone, paper) = (Prop("Phone"), Prop("SelfiePhone"), Prop("Letter"));
        heroine.Add(new ActivateCellPhone { anim = body, cellPhone = cellPhone, selfieCellPhone = selfiePhone, letter = paper });
        engine.Step();
        // She already stands in BreathingIdle with empty hands, so the idle case would pass
        // without any work. Posing for a selfie first means there is a prop to put away.
        if (pose == "BreathingIdle")
        {
            body.CrossFade("Selfie", 0.1f);
            engine.Steps(30);
        }

        body.CrossFade(pose, 0.2f);
        engine.Steps(3);
        Assert.Equal((phone, selfie, letter), (cellPhone.ActiveSelf, selfiePhone.ActiveSelf, paper.ActiveSelf));
    }

    [Fact]
    public void Coming_home_the_camera_jumps_once_to_the_heroine_and_then_leaves_her_to_the_player()
    {
        var heroine = engine.Scene.Add("Duviv");
        heroine.Position = new Vector3(6f, 0f, 2f);
        var eye = engine.Scene.Add("Eye");
        var follow = eye.Add(new FollowCamera { Target = heroine, Offset = new Vector3(0f, 20f, -20f), Smoothing = 0.35f });
        // With following switched off, only the snap can move the camera.
        follow.Enabled = false;
        eye.Add(new OnStateChangeCameraSnap { follow = follow });
        engine.Step();

        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        engine.Steps(2);
        // Heroine (6, 0, 2) plus offset (0, 20, -20) gives (6, 20, -18). The match is exact, so
        // the camera jumps there without smoothing.
        Assert.Equal(new Vector3(6f, 20f, -18f), eye.Position);
        Assert.False(follow.Enabled);

        // A camera still following would head for (0, 20, -20). Staying put shows that the jump
        // happened only once.
        heroine.Position = Vector3.Zero;
        engine.Steps(5);
        Assert.Equal(new Vector3(6f, 20f, -18f), eye.Position);
    }
}
