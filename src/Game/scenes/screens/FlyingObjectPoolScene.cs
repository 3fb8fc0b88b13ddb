using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The two pools of reward pictures, each a full-screen layer of hidden pictures over the bars they fly to.</summary>
public static class FlyingObjectPoolScene
{
    /// <summary>More pictures than any reward of the game flies at once.</summary>
    public const int PoolSize = 40;


    /// <summary>The screen is ten of the screen space's units high, as the bends of curved flights are given.</summary>
    const float BendUnit = Engine.GameScreen.ReferenceHeight / 10f;

    const float TurnsPerSecond = 1.5f;

    public static FlyingObjectPool BuildHome(Node parent)
    {
        var pool = Pool<FlyingObjectPool>("FlyingObjects", parent);
        pool.testing = true;
        pool.temp = KitPictures.Coin;
        return pool;
    }

    public static FieldFlyingObjectPool BuildField(Node parent) => Pool<FieldFlyingObjectPool>("FieldFlyingObjects", parent);

    static T Pool<T>(string name, Node parent) where T : IconPool, new()
    {
        var layer = Kit.Layer(name);
        var pool = layer.Add(new T());
        for (var i = 0; i < PoolSize; i++)
            pool.flyingObjects.Add(Picture(layer, i));
        layer.SetParent(parent);
        return pool;
    }

    static FlyingObject Picture(Node layer, int index)
    {
        var node = Kit.Picture("Flying" + index, KitPictures.Coin, new Vector2(120f), out var image);
        var flying = node.Add(new FlyingObject
        {
            icon = image,
            rectTransform = node.GetComponent<UiRect>(),
            rotateSpeed = 360f * TurnsPerSecond,
            bendUnit = BendUnit,
        });
        node.SetActive(false);
        node.SetParent(layer);
        return flying;
    }
}
