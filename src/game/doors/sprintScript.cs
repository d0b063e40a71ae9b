using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// A hinge pin of the prison door. Knocked out (its clip "sprintAnim" plays), it drops a second later,
/// its hint sparkle goes, and it is gone five seconds after that.
/// </summary>
public class sprintScript : Behaviour
{
    public const string KnockClip = "sprintAnim";
    public bool sprintGone;
    public GameObject sparcle1;

    private Animation _clips;

    protected override void Update()
    {
        if (sprintGone || gameObject.GetComponentKept(ref _clips) is not { } clips || !clips.IsPlaying(KnockClip)) return;
        sprintGone = true;
        StartSequence(Falls());
    }

    private IEnumerator<Wait> Falls()
    {
        yield return Wait.Seconds(1f);
        GetComponent<Animation>()?.Stop(KnockClip);
        if (GetComponent<Rigidbody>() is { } body) { body.isKinematic = false; body.useGravity = true; body.WakeUp(); }
        sparcle1.SetActiveIfAlive(false);
        yield return Wait.Seconds(5f);
        Destroy(gameObject);
    }
}
