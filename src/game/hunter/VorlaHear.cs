using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A creaking floor board: the player stepping on it calls the Hunter; it creaks when it leaves a marker.</summary>
public sealed class VorlaHear : NoiseMaker
{
    public AudioClip PlayerLjud;

    protected override bool FindsHunterByName => false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Noise.Is(other, Tags.Player)) MakeNoise(fallingObject: false, alwaysMark: false, PlayerLjud);
    }
}
