using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>The click of the menu and help buttons, and the bear trap's snap on its help page.</summary>
public class ButtonClicks : Behaviour
{
    public AudioClip buttonclick;
    public AudioClip bearTrap;

    public void clickButton() => SoundCue.At(this, buttonclick, AudioGroup.Interface);
    public void beartrap() => SoundCue.At(this, bearTrap);
}
