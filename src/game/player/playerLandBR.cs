using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>A one-time landing sound: the player entering plays it, then the volume switches itself off.</summary>
public class playerLandBR : PlayerVolume
{
    public GameObject soundHolder;

    protected override void OnPlayerEnter(Collider other)
    {
        soundHolder?.GetComponent<soundEffects>()?.playerLandBRSound();
        gameObject.SetActive(false);
    }
}
