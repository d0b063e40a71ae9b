using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A painting that comes off the wall: each floor contact calls the Hunter and sounds one of its
/// clips (also when it leaves no marker); 6 s later it lies still, renamed once for the tidy-up.
/// </summary>
public sealed class objectsFallFloorTavla : NoiseMaker
{
    public const float SettleFor = 6f;

    public GameObject ParentObject;
    public List<AudioClip> ObjectLjud = new();
    public bool notMore;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Floor)) return;
        StartSequence(Landed());
    }

    private IEnumerator<Wait> Landed()
    {
        var clip = ObjectLjud is { Count: > 0 } ? ObjectLjud[Random.Range(0, ObjectLjud.Count)] : null;
        var how = MakeNoise(fallingObject: true, alwaysMark: false, clip);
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
