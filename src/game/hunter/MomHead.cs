using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A face that flashes up for a tenth of a second, once. With <see cref="reduceFlashing"/> set, or the
/// player's option against flashing on, it stays a whole second instead, so it is seen without a strobe.
/// </summary>
public sealed class MomHead : Behaviour
{
    public const float FlashSeconds = 0.1f, CalmSeconds = 1f;

    public GameObject momFaceScare;
    public bool faceReady;
    /// <summary>It has been shown.</summary>
    public bool faceNot;
    public GameObject ljudHolder;
    public bool reduceFlashing;

    protected override void Update()
    {
        if (!faceReady || faceNot) return;
        faceReady = false;
        StartSequence(Flash());
    }

    private IEnumerator<Wait> Flash()
    {
        momFaceScare.SetActiveIfAlive(true);
        bool calm = reduceFlashing || Common.PlayerOptions.NoFlashing(Settings);
        yield return Wait.Seconds(calm ? CalmSeconds : FlashSeconds);
        momFaceScare.SetActiveIfAlive(false);
        faceNot = true;
    }
}
