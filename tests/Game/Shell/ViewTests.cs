/*
 * Checks two switches of the home screen: the controller that turns cameras and objects on for a
 * view, and the static home state that tells its listeners. The first test compares the active
 * flags of six nodes with a table for each view. The second counts what two listeners hear. Both
 * work on a bare engine.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class ViewTests
{
    /// <summary>Which of the switched objects are on in each view: city camera, room camera, board camera, city object, room object, main interface.</summary>
    public static TheoryData<GameStateController.View, bool[]> Views => new()
    {
        { GameStateController.View.City, [true, false, false, true, false, true] },
        { GameStateController.View.Room, [false, true, false, false, true, true] },
        { GameStateController.View.Game, [false, false, true, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_view_turns_on_its_own_cameras_and_objects_and_turns_off_the_rest_however_often_it_is_shown(GameStateController.View view, bool[] on)
    {
        using var engine = new TestEngine();
        // The order here must match the flags in the table above, since the final check compares
        // them by position.
        Node[] parts = [.. new[] { "CityCamera", "RoomCamera", "FieldCamera", "Street", "Sofa", "MainUi" }.Select(engine.Scene.Add)];
        var views = engine.Scene.Add("Views").Add(new GameStateController(engine.Loop.Store)
        {
            cityCamera = parts[0],
            roomCamera = parts[1],
            fieldCamera = parts[2],
            cityObjects = [parts[3]],
            roomObjects = [parts[4]],
            mainUi = parts[5],
        });
        Action show = view switch
        {
            GameStateController.View.City => views.ActiveCityState,
            GameStateController.View.Room => views.ActiveRoomState,
            _ => views.ActiveGameState,
        };

        // Shown twice to prove that the second call leaves the flags as they are, which a method
        // that toggled them would not.
        show();
        show();

        Assert.Equal(on, parts.Select(static part => part.ActiveSelf));
    }

    [Fact]
    public void Changing_the_home_state_to_the_one_it_holds_still_tells_every_listener_in_order()
    {
        // The event is static, so the reset keeps listeners from other tests out of the list.
        using var engine = new TestEngine(resets: [typeof(C_HomeState).Assembly]);
        var heard = new List<string>();
        C_HomeState.OnHomeStateChanged += state => heard.Add("first " + state);
        C_HomeState.OnHomeStateChanged += state => heard.Add("second " + state);

        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
        // The state is certainly unchanged by this second call, yet both listeners must run again,
        // in the order they were added.
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);

        Assert.Equal(["first Home", "second Home", "first Home", "second Home"], heard);
        Assert.Equal(C_HomeState.HomeState.Home, C_HomeState.CurrentState);
    }
}
