using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The game's first step once the engine has booted: builds the first scene.</summary>
public static class GameBoot
{
    const string Emblem = "Art/brand/icon.svg";

    public static void Start(EngineLoop loop)
    {
        var canvas = loop.Scene.Add("Canvas");
        canvas.Add(new Canvas());
        Add(canvas, "Backdrop", new UiRect().Stretch(), new Image { Color = new Color(0.62f, 0.82f, 0.95f) });
        Add(canvas, "Emblem", new UiRect().Anchor(new Vector2(0.5f, 0.6f), new Vector2(520f, 520f)), new Image { Picture = Emblem });
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2(0.25f + i * 0.25f, 0.3f);
            Add(canvas, "Emblem " + i, new UiRect().Anchor(at, new Vector2(180f, 180f)), new Image { Picture = Emblem });
        }
        Add(canvas, "Title", new UiRect().Anchor(new Vector2(0.5f, 0.85f), new Vector2(900f, 200f)), new Label
        {
            Text = "Wendelmoor",
            Style = new TextStyle { Size = 120f, OutlineWidth = 8f },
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
