using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A painting that comes off the wall: each floor contact calls the Hunter and sounds one of its
/// clips (also when it leaves no marker); 6 s later it lies still, renamed once for the tidy-up.
/// </summary>
public sealed class objectsFallFloorTavla : Behaviour
{
    public const float SettleFor = 6f;

    public GameObject Vorla;
    public Transform spawnObject;
    public GameObject ParentObject;
    public List<AudioClip> ObjectLjud = new();
    public bool notMore;

    protected override void Start() => Vorla = Find(Noise.HunterName) ?? Vorla;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(Noise.FloorTag)) return;
        StartSequence(Landed());
    }

    private IEnumerator<Wait> Landed()
    {
        Noise.RaiseHearing(Vorla, fallingObject: true);
        var clip = ObjectLjud is { Count: > 0 } ? ObjectLjud[Random.Range(0, ObjectLjud.Count)] : null;
        var how = Noise.Rotate(this, spawnObject, alwaysMark: false, clip);
        if (how == Noise.Rotation.OldRemoved) Noise.Play(this, clip);
        yield return Wait.Seconds(Noise.After(how, SettleFor));
        Noise.Freeze(ParentObject);
        Noise.CollidersOff(ParentObject);
        nameIt();
    }

    /// <summary>Renames the painting for the tidy-up, once.</summary>
    public void nameIt()
    {
        if (notMore) return;
        notMore = true;
        Noise.MarkKnockedOver(ParentObject);
    }
}
