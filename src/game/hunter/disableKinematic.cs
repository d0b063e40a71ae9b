using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A thing held in place until the player brushes past it: then it falls, once, with a sound.</summary>
public sealed class disableKinematic : Behaviour
{
    public AudioClip sound;
    public bool done;

    protected override void OnTriggerEnter(Collider other)
    {
        if (done || other == null || !other.CompareTag(Tags.Player)) return;
        done = true;
        var body = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        if (body != null) { body.isKinematic = false; body.WakeUp(); }
        if (sound != null) GetComponent<AudioSource>()?.PlayOneShot(sound);
    }
}
