using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// What the Hunter has heard of the player's noise: how many noises so far, and where and from which
/// emitter the last one came (the captions tell the player of each as he makes it).
/// </summary>
public sealed class HeardNoises : Behaviour
{
    public int count;
    public Vector3 lastPlace;
    /// <summary>The last noise's own emitter (its reach), or null for one without.</summary>
    public AudioSource lastEmitter;

    public void Heard(Vector3 place, AudioSource emitter)
    {
        count++;
        lastPlace = place;
        lastEmitter = emitter;
    }
}
