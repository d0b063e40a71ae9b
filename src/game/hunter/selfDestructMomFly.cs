using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>Switched on, its head is gone for good a second later.</summary>
public sealed class selfDestructMomFly : Behaviour
{
    public const float ShownSeconds = 1f;
    public GameObject head;

    protected override void OnEnable() => StartSequence(Later());

    private IEnumerator<Wait> Later()
    {
        yield return Wait.Seconds(ShownSeconds);
        if (GameObject.Alive(head)) Destroy(head);
    }
}
