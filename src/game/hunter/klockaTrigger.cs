using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The alarm clock's volume: a player walking past sets it ringing, which calls the Hunter.</summary>
public sealed class klockaTrigger : Behaviour
{
    public GameObject Vorla;
    public Transform spawnObject;
    public GameObject ljudHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(Noise.PlayerTag)) return;
        var ringer = GameObject.Alive(ljudHolder) ? ljudHolder.GetComponent<klockaRinger>() : null;
        if (ringer != null) ringer.startKlock = true;
        Noise.RaiseHearing(Vorla, fallingObject: false);
        Noise.Rotate(this, spawnObject, alwaysMark: false, null);
    }
}
