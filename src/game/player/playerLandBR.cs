using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>A one-time landing sound: the player entering plays it, then the volume switches itself off.</summary>
public class playerLandBR : Behaviour
{
    public GameObject soundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(PlayerTags.Player)) return;
        soundHolder?.GetComponent<soundEffects>()?.playerLandBRSound();
        gameObject.SetActive(false);
    }
}
