using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A creaking floor board: the player stepping on it calls the Hunter; it creaks when it leaves a marker.</summary>
public sealed class VorlaHear : Behaviour
{
    public GameObject Vorla;
    public Transform spawnObject;
    public AudioClip PlayerLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(Noise.PlayerTag)) return;
        Noise.RaiseHearing(Vorla, fallingObject: false);
        Noise.Rotate(this, spawnObject, alwaysMark: false, PlayerLjud);
    }
}
