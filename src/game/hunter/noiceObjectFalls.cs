using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A thing dropped to call the Hunter (the prison cell's tins): landing on floor or gravel calls her; it stops and is gone 5 s later.</summary>
public sealed class noiceObjectFalls : Behaviour
{
    public const float GoneAfter = 5f;

    public GameObject Vorla;
    public Transform spawnObject;

    protected override void Start() => Vorla = Find(Noise.HunterName) ?? Vorla;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !(other.CompareTag(Noise.FloorTag) || other.CompareTag(Noise.GravelTag))) return;
        Noise.RaiseHearing(Vorla, fallingObject: true);
        Noise.Rotate(this, spawnObject, alwaysMark: false, null);
        var body = GetComponentInParent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        StartSequence(destroy());
    }

    /// <summary>Five seconds later the thing is gone.</summary>
    public IEnumerator<Wait> destroy()
    {
        yield return Wait.Seconds(GoneAfter);
        Destroy(gameObject);
    }
}
