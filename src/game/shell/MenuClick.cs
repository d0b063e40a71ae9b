using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The two click players a button's sound holder may carry.</summary>
public static class MenuClick
{
    /// <summary>The click of <see cref="Audio.ButtonClicks"/> on the holder, if it carries one.</summary>
    public static void ButtonClicks(GameObject ljudHolder)
    {
        if (GameObject.Alive(ljudHolder)) ljudHolder.GetComponent<ButtonClicks>()?.clickButton();
    }

    /// <summary>The click of <see cref="soundEffectsMenu"/> on the holder, if it carries one.</summary>
    public static void Menu(GameObject ljudHolder)
    {
        if (GameObject.Alive(ljudHolder)) ljudHolder.GetComponent<soundEffectsMenu>()?.buttonClick();
    }
}
