/*
 * Adds the captions control to the options' second page, as an OptionButton plate driven by a
 * PlayerOptionChoice, because its three states don't fit the on/off Toggle helper.
 */
using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

public static partial class OptionsControls
{
    /// <summary>The three-way captions button: off, on, on with direction.</summary>
    private static void CaptionsChoice(GameObject page, Vector2 at, Texture2D on, Texture2D off, int order)
    {
        var (image, caption) = OptionButton(page, "captionsButton", "Captions", at, off, order, small: true);
        var c = image.gameObject.AddComponent<PlayerOptionChoice>();
        c.option = PlayerOptions.Captions; c.face = image; c.caption = caption; c.label = "Captions";
        c.onTexture = on; c.offTexture = off;
        c.names = new[] { "OFF", "ON", "WITH DIRECTION" };
        // Called last, once the option, textures and names are set.
        c.Show();
    }
}
