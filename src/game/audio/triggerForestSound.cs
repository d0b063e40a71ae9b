using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>
/// The player walking in switches the forest sounds on for 30 s. Every entry starts its own
/// 30 s, and each switches them off when it runs out, so the first entry's end wins.
/// </summary>
public class triggerForestSound : PlayerVolume
{
    public GameObject soundHolder;
    public const float OnSeconds = 30f;

    protected override void OnPlayerEnter(Collider other)
    {
        if (soundHolder != null) soundHolder.SetActive(true);
        StartSequence(SwitchOffLater());
    }

    private IEnumerator<Wait> SwitchOffLater()
    {
        yield return Wait.Seconds(OnSeconds);
        if (soundHolder != null) soundHolder.SetActive(false);
    }
}
