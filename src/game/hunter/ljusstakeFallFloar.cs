using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A candlestick: a floor contact calls the Hunter and sounds; 3 s later it lies still for the tidy-up.</summary>
public sealed class ljusstakeFallFloar : Behaviour
{
    public const float SettleFor = 3f;

    public GameObject Vorla;
    public Transform spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;

    protected override void Start() => Vorla = Find(Noise.HunterName) ?? Vorla;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(Noise.FloorTag)) return;
        StartSequence(Landed());
    }

    private IEnumerator<Wait> Landed()
    {
        Noise.RaiseHearing(Vorla, fallingObject: true);
        var how = Noise.Rotate(this, spawnObject, alwaysMark: true, ObjectLjud);
        Noise.OwnColliderOff(this);
        yield return Wait.Seconds(Noise.After(how, SettleFor));
        if (GameObject.Alive(ParentObject))
            foreach (var c in ParentObject.GetComponentsInChildren<Collider>(true)) c.enabled = false;
        Noise.Freeze(ParentObject);
        Noise.MarkKnockedOver(ParentObject);
    }
}
