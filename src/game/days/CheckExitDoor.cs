using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The front door's locks on the game controller: one flag per lock, set by the uses of the hand and
/// never cleared in a game, and the count of the obstacles cleared so far. The house key used on the
/// door starts <see cref="openExitdoor"/> on the hand.
/// </summary>
public sealed class CheckExitDoor : Behaviour
{
    /// <summary>The door's cable lock and the cellar's one, cut.</summary>
    public bool lampa1ok, lampa2ok;
    /// <summary>The first and the second hammer blow on the door's planks.</summary>
    public bool planka1Bort, planka2Bort;
    public bool hangLockBort;
    public bool DpadlockBort;
    public bool batteryLockOk;
    public bool extremeLockOk;
    /// <summary>Obstacles cleared so far: the two cables, the plank knocked off, the padlock.</summary>
    public float counter;

    /// <summary>Tries the door with the house key.</summary>
    public IEnumerator<Wait> openExitdoor()
    {
        yield break;
    }
}
