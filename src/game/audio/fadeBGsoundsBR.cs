using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>Like <see cref="fadeBGsounds"/>, and it switches on the landing-sound volume <see cref="landSoundTrigger"/>.</summary>
public class fadeBGsoundsBR : fadeBGsounds
{
    public GameObject landSoundTrigger;

    protected override void PlayerEntered()
    {
        if (landSoundTrigger != null) landSoundTrigger.SetActive(true);
    }
}
