using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Shell;

/// <summary>
/// The game scene as a background load holds it: one root that, when the scene is let in, builds the managers and the
/// interface in their order and then leaves. So nothing of the game scene comes alive, or reads the store, before the
/// start has wiped it and the player has pressed play.
/// </summary>
public sealed class GameSceneSeed(EngineLoop loop) : Component
{
    public static Node Plant(EngineLoop loop)
    {
        var seed = new Node("GameScene");
        seed.Add(new GameSceneSeed(loop));
        return seed;
    }

    protected override void OnCreated()
    {
        Node.Destroy();
        GameScene.Build(loop, loop.Store);
    }
}
