using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A volume that lets the bats fly when something tagged "floor" comes into it, once.</summary>
public class TriggerBats : Behaviour
{
    public const string FloorTag = "floor";

    public GameObject bats, triggerHolder;

    protected virtual string Wakes => FloorTag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Wakes)) return;
        bats.SetActiveIfAlive(true);
        if (GameObject.Alive(triggerHolder)) Destroy(triggerHolder);
    }
}

/// <summary>The same as <see cref="TriggerBats"/>, woken by the player.</summary>
public sealed class resetFloorTrigger : TriggerBats
{
    protected override string Wakes => Tags.Player;
}
