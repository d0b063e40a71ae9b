using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The teddy falls silently: the player walks through it, and one that falls out of the house is put back at "ObjectResetPoint".</summary>
public sealed class teddyFalls : Behaviour
{
    public Transform objectResetPos;
    public GameObject ParentObject;
    public Transform player;

    protected override void Start()
    {
        objectResetPos = Noise.ResetPoint(this, objectResetPos);
        var p = Find(ObjectNames.Player);
        if (p == null) return;
        player = p.transform;
        Noise.IgnorePlayer(ParentObject, p.GetComponent<Collider>());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag(Tags.Player)) Noise.IgnorePlayer(ParentObject, other);
        else if (other.CompareTag(Noise.ResetFloorTag)) Noise.PutBack(ParentObject, objectResetPos);
    }
}
