using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The volume over the guillotine's block. Each time the falling blade comes into it, the lever is out
/// of reach for a moment, a melon lying on the block is cut open to show the key inside, and the Hunter
/// hears the blade and comes to look; the lever is back 1.6 s later (2.1 s when an older noise was
/// still about).
/// </summary>
public sealed class giljotinTrigger : Behaviour
{
    public const string BladeTag = "giljotinklinga", LeverTag = "giljotinspak";
    /// <summary>How long after a fall the lever can be pulled again.</summary>
    public const float LeverBackSeconds = 1.6f;

    public GameObject melon, deladMelon;
    public GameObject Vorla;
    public Transform spawnObject;
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
    public bool touchGround;
    /// <summary>A melon lies on the block.</summary>
    public bool meloninPlace;
    public GameObject spak, keyShow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, BladeTag)) return;
        StartSequence(BladeFalls());
    }

    private IEnumerator<Wait> BladeFalls()
    {
        if (GameObject.Alive(spak)) spak.tag = Common.Tags.Untagged;
        if (meloninPlace)
        {
            melon.SetActiveIfAlive(false);
            deladMelon.SetActiveIfAlive(true);
            keyShow.SetActiveIfAlive(true);
            meloninPlace = false;
            Noise.Play(this, ObjectLjud);
        }
        Noise.RaiseHearing(Vorla, fallingObject: true, this);
        var how = Noise.Rotate(this, spawnObject, alwaysMark: false, null);
        if (how == Noise.Rotation.Fresh) Noise.Play(this, ObjectLjud);
        if (how == Noise.Rotation.Renamed) yield return Wait.Seconds(Noise.OldMarkerLinger);
        StartSequence(giljoTimer());
    }

    private IEnumerator<Wait> giljoTimer()
    {
        yield return Wait.Seconds(LeverBackSeconds);
        if (GameObject.Alive(spak)) spak.tag = LeverTag;
    }
}
