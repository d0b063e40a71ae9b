using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A house object that sounds at every floor contact, each one calling the Hunter (as <see cref="objectFallFloor"/> otherwise).</summary>
public sealed class ObjectFallFloorMultiple : objectFallFloor
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Floor)) return;
        StartSequence(Landed(SettleFor, destroyAfter: -1f));
    }
}
