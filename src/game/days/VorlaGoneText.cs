using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>A notice that shows its picture once told to (<see cref="textOnOff"/>) and hides it again 5 s later.</summary>
public class VorlaGoneText : Behaviour
{
    public bool textOnOff;
    public float timer;
    public UIElement text;

    public const float ShownFor = 5f;

    protected override void Update()
    {
        if (!textOnOff) return;
        if (Component.Alive(text)) text.enabled = true;
        timer += Time.deltaTime;
        if (timer <= ShownFor) return;
        textOnOff = false;
        timer = 0f;
        if (Component.Alive(text)) text.enabled = false;
    }
}
