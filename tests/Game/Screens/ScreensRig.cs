using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Profile;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Screens;
using Wendelmoor.Tests.Engine;
using Wendelmoor.Tests.Game.Shell;

namespace Wendelmoor.Tests.Game.Screens;

/// <summary>The profile, and a canvas holding the game's currency bars under its two pools of reward pictures, booted and run one frame.</summary>
sealed class ScreensRig : IDisposable
{
    public ScreensRig()
    {
        Engine = new TestEngine(boot: Build, assets: new StandInPictures(), resets: typeof(CurrencyBar).Assembly);
        Engine.Step();
    }

    public TestEngine Engine { get; }
    public CurrencyBarScene.Bars Bars { get; private set; } = null!;
    public FlyingObjectPool Pool { get; private set; } = null!;
    public FieldFlyingObjectPool FieldPool { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;

    public CurrentUser Profile => CurrentUser.main!;

    /// <summary>The world point of a point of the canvas, in canvas units from its centre.</summary>
    public Vector3 At(float x, float y) => Canvas.Node.TransformPoint(new Vector3(x, y, 0f));

    /// <summary>Runs frames of 1/60 s for some seconds.</summary>
    public void Run(float seconds) => Engine.Steps((int)MathF.Ceiling(seconds * 60f));

    public void Dispose() => Engine.Dispose();

    void Build(EngineLoop loop)
    {
        ProfileScene.Build(loop.Scene, loop.Store);
        var canvas = loop.Scene.Add("Canvas");
        Canvas = canvas.Add(new Canvas());
        Bars = CurrencyBarScene.Build(canvas);
        Pool = FlyingObjectPoolScene.BuildHome(canvas);
        FieldPool = FlyingObjectPoolScene.BuildField(canvas);
    }
}
