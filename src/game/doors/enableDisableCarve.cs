using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>On the door stop of one of the second enemy's doors: the stop carves the walkable area exactly while its door stands open.</summary>
public sealed class enableDisableCarve : Behaviour
{
    public NavMeshObstacle Innerdoor;
    public bool doorOpenCarve;

    protected override void Start() => Innerdoor ??= GetComponent<NavMeshObstacle>();

    protected override void Update()
    {
        if (Alive(Innerdoor)) Innerdoor.carving = doorOpenCarve;
    }
}
