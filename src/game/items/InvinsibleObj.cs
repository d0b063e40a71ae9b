using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>Draws its object and children just after the opaque house, so what should hide behind them does.</summary>
public class InvinsibleObj : Behaviour
{
    public const int Queue = 2002;

    protected override void Start()
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true)) r.material.renderQueue = Queue;
    }
}
