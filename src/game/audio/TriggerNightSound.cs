using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>The player walking in raises the night sounds to their high level.</summary>
public class TriggerNightSoundHigh : PlayerVolume
{
    public GameObject nightSoundHolder;

    protected override void OnPlayerEnter(Collider other) => RoomTones.NightUp(nightSoundHolder);
}

/// <summary>The player walking in lowers the night sounds to their low level.</summary>
public class TriggerNightSoundLow : PlayerVolume
{
    public GameObject nightSoundHolder;

    protected override void OnPlayerEnter(Collider other) => RoomTones.NightDown(nightSoundHolder);
}
