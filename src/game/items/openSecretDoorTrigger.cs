using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>Before the secret door, switched on by its button: the player walking up swings the door open, once.</summary>
public class openSecretDoorTrigger : PlayerVolume
{
    public const string OpenClip = "SecretDoorOpen";

    public GameObject door;
    public GameObject doorljud;
    public GameObject doorTrigger;

    protected override void PlayerInside(bool inside)
    {
        if (!inside) return;
        door.GetComponentIfAlive<Animation>()?.Play(OpenClip);
        doorljud.SetActiveIfAlive(true);
        if (GameObject.Alive(doorTrigger)) Destroy(doorTrigger);
    }
}
