using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>Puts the player back at <see cref="playerResetPos"/> when he drops into a volume tagged "resetfloor".</summary>
public class playerResetFloor : Behaviour
{
    public const string ResetFloorTag = "resetfloor";

    public GameObject player;
    public Transform playerResetPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(ResetFloorTag) || player == null || playerResetPos == null) return;
        player.transform.position = playerResetPos.position;
    }
}
