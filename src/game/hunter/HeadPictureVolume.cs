using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A volume that shows its screen picture while the player is inside it.</summary>
public sealed class HeadPictureVolume : Behaviour
{
    public GameObject picture;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Noise.Is(other, Tags.Player)) picture.SetActiveIfAlive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Noise.Is(other, Tags.Player)) picture.SetActiveIfAlive(false);
    }
}
