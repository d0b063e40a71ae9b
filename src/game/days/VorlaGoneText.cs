using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>A notice that shows its picture once told to; it never hides it again itself.</summary>
public class VorlaGoneText : Behaviour
{
    public bool textOnOff;
    public float timer;
    public UIElement text;

    protected override void Update()
    {
        if (textOnOff && Component.Alive(text)) text.enabled = true;
    }
}
