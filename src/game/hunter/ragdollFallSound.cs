using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>Her fallen body thuds each time it meets the floor.</summary>
public sealed class ragdollFallSound : Behaviour
{
    public AudioClip ObjectLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Noise.Is(other, Tags.Floor)) Noise.Play(this, ObjectLjud);
    }
}
