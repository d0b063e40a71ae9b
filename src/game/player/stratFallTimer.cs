using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// A volume before a drop: the player walking in arms the deadly-fall timer and the room tone
/// cross-fades from <see cref="Sound1"/> to <see cref="Sound2"/>.
/// </summary>
public class stratFallTimer : PlayerVolume
{
    public GameObject player;
    public GameObject Sound1;
    public GameObject Sound2;

    protected override void OnPlayerEnter(Collider other)
    {
        var controller = player?.GetComponent<FPSControllerNEW>();
        if (controller != null) controller.fallTimerStarted = true;
        RoomTones.CrossFade(Sound1, Sound2);
    }
}
