using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>The player walking in raises the night sounds to their high level.</summary>
public class TriggerNightSoundHigh : Behaviour
{
    public GameObject nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other != null && other.CompareTag(PlayerTags.Player)) RoomTones.NightUp(nightSoundHolder);
    }
}

/// <summary>The player walking in lowers the night sounds to their low level.</summary>
public class TriggerNightSoundLow : Behaviour
{
    public GameObject nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other != null && other.CompareTag(PlayerTags.Player)) RoomTones.NightDown(nightSoundHolder);
    }
}
