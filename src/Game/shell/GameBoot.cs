using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The game's first step once the engine has booted: builds the first scene.</summary>
public static class GameBoot
{
    static readonly string[] Rewards = ["Art/icons/coin.svg", "Art/icons/heart.svg", "Art/icons/star.svg"];

    public static void Start(EngineLoop loop)
    {
        var canvas = loop.Scene.Add("Canvas");
        canvas.Add(new Canvas());
        Add(canvas, "Backdrop", new UiRect().Stretch(), new Image { Picture = "Art/backdrops/day.svg" });
        Add(canvas, "Logo", new UiRect().Anchor(new Vector2(0.5f, 0.84f), new Vector2(900f, 300f)), new Image { Picture = "Art/brand/logo.svg" });
        Add(canvas, "Emblem", new UiRect().Anchor(new Vector2(0.5f, 0.56f), new Vector2(512f, 512f)), new Image { Picture = "Art/brand/emblem.svg" });
        Add(canvas, "Card", new UiRect().Anchor(new Vector2(0.5f, 0.3f), new Vector2(860f, 260f)),
            new Image { Picture = "Art/kit/card.svg", Style = PictureStyle.Sliced(Border.All(60f)) });
        for (var i = 0; i < Rewards.Length; i++)
        {
            var at = new Vector2(0.25f + i * 0.25f, 0.3f);
            Add(canvas, "Reward " + i, new UiRect().Anchor(at, new Vector2(160f, 160f)), new Image { Picture = Rewards[i] });
        }
        Add(canvas, "Welcome", new UiRect().Anchor(new Vector2(0.5f, 0.16f), new Vector2(900f, 160f)), new Label
        {
            Text = "Welcome home!",
            Style = new TextStyle { Size = 84f, OutlineWidth = 7f },
        });
    }

    static void Add(Node parent, string name, UiRect rect, Component look)
    {
        var node = new Node(name);
        node.Add(rect);
        node.Add(look);
        node.SetParent(parent);
    }
}
