using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// A plate held by screws: each screw the screwdriver turns out is gone a moment later, and once the
/// last is out the plate drops off.
/// </summary>
public abstract class ScrewPlate : Behaviour
{
    public const float ScrewGoneAfter = 0.8f, PlateFallsAfter = 1f;

    /// <summary>The plate has been let go.</summary>
    public bool skruvBorta;

    /// <summary>How many screws hold it.</summary>
    public abstract int Screws { get; }

    /// <summary>Marks screw <paramref name="n"/> (1 …) out and starts its removal.</summary>
    public abstract void TurnOut(int n);

    protected abstract bool AllOut { get; }

    protected IEnumerator<Wait> Remove(GameObject screw)
    {
        yield return Wait.Seconds(ScrewGoneAfter);
        if (GameObject.Alive(screw)) Destroy(screw);
    }

    protected override void Update()
    {
        if (!AllOut || skruvBorta) return;
        skruvBorta = true;
        StartSequence(plattaFaller());
    }

    public IEnumerator<Wait> plattaFaller()
    {
        yield return Wait.Seconds(PlateFallsAfter);
        if (GetComponent<Rigidbody>() is { } body) { body.isKinematic = false; body.WakeUp(); }
    }
}
