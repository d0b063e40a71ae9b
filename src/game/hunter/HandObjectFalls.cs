using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A dropped item (on its drop template): landing on the floor calls the Hunter and sounds; the
/// player walks through it once he has touched it; one that falls out of the house is put back at
/// "ObjectResetPoint".
/// </summary>
public class HandObjectFalls : ReturningNoiseMaker
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag(Tags.Floor)) MakeNoise(fallingObject: true, alwaysMark: false, ObjectLjud);
        else if (other.CompareTag(Tags.Player)) TouchedByPlayer(other);
        else if (other.CompareTag(Noise.ResetFloorTag)) Noise.PutBack(ParentObject, objectResetPos);
    }

    protected virtual void TouchedByPlayer(Collider player) => Noise.IgnorePlayer(ParentObject, player);
}
