using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// One tile of the sliding-tile board. It knows which of its four sides are free (its side volumes
/// clear a side while another tile lies there) and, tapped, slides half a unit to the first free
/// side in the order up, right, down, left, with a scrape. Nothing checks the picture the tiles make.
/// </summary>
public sealed class plattaflyttas : Behaviour
{
    /// <summary>How far one slide moves a tile, in its board's units.</summary>
    public const float Step = 0.5f;

    public bool Upp, H, Ner, V;
    public AudioClip flyttaPlatta;

    public void MovePlatta()
    {
        Vector3 by;
        if (Upp) by = new(0f, 0f, -Step);
        else if (H) by = new(-Step, 0f, 0f);
        else if (Ner) by = new(0f, 0f, Step);
        else if (V) by = new(Step, 0f, 0f);
        else return;
        transform.localPosition += by;
        // Woken, its side volumes look again for the tiles round its new place.
        GetComponent<Rigidbody>()?.WakeUp();
        if (flyttaPlatta != null) engine.Audio.PlayClipAtPoint(flyttaPlatta, transform.position, 1f);
    }
}

/// <summary>A side volume of a tile: another tile lying there closes that side, leaving opens it.</summary>
public abstract class TileSide : Behaviour
{
    protected abstract plattaflyttas Tile { get; }
    protected abstract void Set(plattaflyttas tile, bool free);

    protected override void OnTriggerEnter(Collider other) => Seen(other, false);
    protected override void OnTriggerExit(Collider other) => Seen(other, true);

    private void Seen(Collider other, bool free)
    {
        if (other == null || !other.CompareTag(movePlatta.TileTag)) return;
        // Its own tile's box is not a neighbour.
        if (Tile is not { } tile || other.gameObject == tile.gameObject) return;
        Set(tile, free);
    }
}

public sealed class TriggerU : TileSide
{
    public plattaflyttas plattaU;
    protected override plattaflyttas Tile => Alive(plattaU) ? plattaU : null;
    protected override void Set(plattaflyttas tile, bool free) => tile.Upp = free;
}

public sealed class TriggerH : TileSide
{
    public plattaflyttas plattaH;
    protected override plattaflyttas Tile => Alive(plattaH) ? plattaH : null;
    protected override void Set(plattaflyttas tile, bool free) => tile.H = free;
}

public sealed class TriggerN : TileSide
{
    public plattaflyttas plattaN;
    protected override plattaflyttas Tile => Alive(plattaN) ? plattaN : null;
    protected override void Set(plattaflyttas tile, bool free) => tile.Ner = free;
}

public sealed class TriggerV : TileSide
{
    public plattaflyttas plattaV;
    protected override plattaflyttas Tile => Alive(plattaV) ? plattaV : null;
    protected override void Set(plattaflyttas tile, bool free) => tile.V = free;
}
