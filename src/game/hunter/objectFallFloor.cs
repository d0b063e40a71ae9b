using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A house object that falls to the floor (on a trigger volume attached to it). Its first floor
/// contact calls the Hunter, leaves a noise marker and sounds; it then lies still, and 5 s later is
/// left for the tidy-up (collider off, "(Clone)" after its name).
/// </summary>
public class objectFallFloor : Behaviour
{
    public const float SettleFor = 5f;

    public GameObject Vorla;
    public Transform spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public bool touchGround;

    protected override void Start() => Vorla = Find(Noise.HunterName) ?? Vorla;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(Noise.FloorTag) || touchGround) return;
        touchGround = true;
        StartSequence(Landed(SettleFor, destroyAfter: -1f));
    }

    protected IEnumerator<Wait> Landed(float settle, float destroyAfter)
    {
        Noise.RaiseHearing(Vorla, fallingObject: true);
        var how = Noise.Rotate(this, spawnObject, alwaysMark: true, ObjectLjud);
        Noise.Freeze(ParentObject);
        Noise.OwnColliderOff(this);
        yield return Wait.Seconds(Noise.After(how, settle));
        Noise.Freeze(ParentObject);
        Noise.CollidersOff(ParentObject);
        Noise.MarkKnockedOver(ParentObject);
        if (destroyAfter < 0f) yield break;
        yield return Wait.Seconds(destroyAfter);
        if (GameObject.Alive(ParentObject)) Destroy(ParentObject);
    }
}
