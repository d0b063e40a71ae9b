using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>Sends the second enemy back to a fixed point when its body walks in: the edge of its part of the house.</summary>
public sealed class teleportAwayTrigger : Behaviour
{
    public Transform teleportPointNOS;
    public GameObject NOS;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(ManiacClips.Tag) || !GameObject.Alive(NOS) || teleportPointNOS == null) return;
        NOS.transform.position = teleportPointNOS.position;
    }
}
