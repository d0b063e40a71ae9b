using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A house object that breaks when it falls: as <see cref="objectFallFloor"/>, settled after 3 s and gone 10 s later.</summary>
public sealed class ObjectFallFloorDestroys : objectFallFloor
{
    public const float BreakSettle = 3f, GoneAfter = 10f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Floor) || touchGround) return;
        touchGround = true;
        StartSequence(Landed(BreakSettle, GoneAfter));
    }
}
