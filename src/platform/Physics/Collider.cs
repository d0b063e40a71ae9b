namespace Creakhouse.Platform;

/// <summary>Base of every collider; a trigger collider reports contacts instead of blocking.</summary>
public abstract partial class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
