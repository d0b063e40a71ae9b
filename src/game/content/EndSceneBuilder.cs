using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>Builds the ending scene; for now a dark screen with one line of text.</summary>
public static class EndSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("EndRoot");
        var background = root.AddComponent<UIImage>();
        background.Stretch();
        background.color = new Color(0f, 0f, 0f, 1f);
        background.raycastTarget = false;
        var text = root.CreateChild("EndText").AddComponent<UIText>();
        text.text = "You got out.";
        text.fontSize = 48f;
        text.color = new Color(0.86f, 0.8f, 0.7f, 1f);
        text.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 80));
    }
}
