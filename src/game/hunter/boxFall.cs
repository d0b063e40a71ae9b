using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A box that thuds when it lands on the ground outside (tag "Terrain"); no one hears it.</summary>
public sealed class boxFall : Behaviour
{
    public const string TerrainTag = "Terrain";

    public AudioClip boxLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Noise.Is(other, TerrainTag)) Noise.Play(this, boxLjud);
    }
}
