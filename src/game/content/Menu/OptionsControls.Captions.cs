using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Menu.MenuUi;

namespace Creakhouse.Game.Content.Menu;

public static partial class OptionsControls
{
    /// <summary>The three-way captions button: off, on, on with direction.</summary>
    private static void CaptionsChoice(GameObject page, Vector2 at, Texture2D on, Texture2D off, int order)
    {
        var go = Button(page, "captionsButton", "Captions", at, off, new Vector2(300, 34), fontSize: 19f);
        var image = go.GetComponent<UIImage>();
        image.sortOrder = order;
        var caption = go.GetComponentInChildren<UIText>();
        caption.sortOrder = order + 1;
        caption.raycastTarget = false;
        var c = go.AddComponent<PlayerOptionChoice>();
        c.option = PlayerOptions.Captions; c.face = image; c.caption = caption; c.label = "Captions";
        c.onTexture = on; c.offTexture = off;
        c.names = new[] { "OFF", "ON", "WITH DIRECTION" };
        c.Show();
    }
}
