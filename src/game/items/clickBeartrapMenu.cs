using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The bear-trap page of the help: the first finger on it opens the page, with its click; it works once.</summary>
public class clickBeartrapMenu : Behaviour
{
    public GameObject beartrapOpen, beartrapClose;
    public GameObject SoundHolder;
    public bool beartrapOK;

    protected override void Update()
    {
        if (beartrapOK || GetComponent<UIElement>() is not { } image || !image.TouchedIn(TouchPhase.Began)) return;
        beartrapOK = true;
        beartrapClose.SetActiveIfAlive(true);
        SoundHolder.GetComponentIfAlive<ButtonClicks>()?.beartrap();
        beartrapOpen.SetActiveIfAlive(false);
    }
}
