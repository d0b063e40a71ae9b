using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// The volume inside a locker. While the player stands in it with the locker shut he is hidden from the
/// second enemy, who is told which door hides him: facing that door he does not strike through it, and
/// once he stands at it he opens it.
/// </summary>
public class LockerInside : PlayerVolume
{
    /// <summary>The locker's door, carrying its <see cref="lockerdoorscript"/>.</summary>
    public GameObject door;
    /// <summary>The second enemy's object.</summary>
    public GameObject nos;
    public bool playerInLocker;
    private bool _hidden;

    protected override void PlayerInside(bool inside) => playerInLocker = inside;

    protected override void Update()
    {
        bool hidden = playerInLocker && door.GetComponentIfAlive<lockerdoorscript>() is { doorOpen: false };
        if (hidden == _hidden) return;
        _hidden = hidden;
        if (nos.GetComponentIfAlive<AIfollow>() is not { } enemy) return;
        enemy.playerHiding = hidden;
        enemy.lockerDoor = hidden ? door : null;
    }
}
