/*
 * Each enabling starts its own wait, at the end of which the head is switched on only if it still
 * exists.
 */
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>Switched on, it shows its head 5 s later.</summary>
public sealed class startMomHead : Behaviour
{
    public const float DelaySeconds = 5f;
    public GameObject head;

    protected override void OnEnable() => StartSequence(Later());

    private IEnumerator<Wait> Later()
    {
        yield return Wait.Seconds(DelaySeconds);
        head.SetActiveIfAlive(true);
    }
}
