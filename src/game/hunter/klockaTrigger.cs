using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The alarm clock's volume: a player walking past sets it ringing, which calls the Hunter.</summary>
public sealed class klockaTrigger : NoiseMaker
{
    public GameObject ljudHolder;

    protected override bool FindsHunterByName => false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Player)) return;
        var ringer = ljudHolder.GetComponentIfAlive<klockaRinger>();
        if (ringer != null) ringer.startKlock = true;
        MakeNoise(fallingObject: false, alwaysMark: false, null);
    }
}
