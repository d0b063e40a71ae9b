using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A dropped item (on its drop template): landing on the floor calls the Hunter and sounds; the
/// player walks through it once he has touched it; one that falls out of the house is put back at
/// "ObjectResetPoint".
/// </summary>
public class HandObjectFalls : Behaviour
{
    public GameObject Vorla;
    public Transform spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public Transform objectResetPos;

    protected override void Start()
    {
        Vorla = Find(Noise.HunterName) ?? Vorla;
        objectResetPos = Find("ObjectResetPoint")?.transform ?? objectResetPos;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag(Noise.FloorTag)) Landed();
        else if (other.CompareTag(Noise.PlayerTag)) TouchedByPlayer(other);
        else if (other.CompareTag(Noise.ResetFloorTag) && GameObject.Alive(ParentObject) && objectResetPos != null && GameObject.Alive(objectResetPos.gameObject))
            ParentObject.transform.position = objectResetPos.position;
    }

    protected virtual void TouchedByPlayer(Collider player) => Noise.IgnorePlayer(ParentObject, player);

    private void Landed()
    {
        Noise.RaiseHearing(Vorla, fallingObject: true);
        Noise.Rotate(this, spawnObject, alwaysMark: false, ObjectLjud);
    }
}
