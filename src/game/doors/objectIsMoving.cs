using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>Something lying in a drawer: the first time the drawer touches it, it rides along with the drawer from then on.</summary>
public class objectIsMoving : Behaviour
{
    /// <summary>The names the house's drawers carry.</summary>
    public static readonly string[] DrawerNames = { "Loda", "ByroLoda" };

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || Array.IndexOf(DrawerNames, other.gameObject.name) < 0) return;
        transform.SetParent(other.transform, true);
    }
}
