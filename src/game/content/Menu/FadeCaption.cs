using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Menu;

/// <summary>Keeps a button's caption as faded as the button's own picture, so the two appear together.</summary>
public class FadeCaption : Behaviour
{
    public UIImage source;
    public UIText caption;

    protected override void LateUpdate()
    {
        if (!Alive(source) || !Alive(caption)) return;
        var c = caption.color;
        float a = source.overlayScale ? source.shownColor.a : source.color.a;
        caption.color = new Color(c.r, c.g, c.b, a);
    }
}
