using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A volume on the cellar stair: the player going down it makes the face flash up (it shows once).</summary>
public sealed class MomFaceTrigger : Behaviour
{
    public MomHead face;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Noise.Is(other, Tags.Player) && Alive(face)) face.faceReady = true;
    }
}
