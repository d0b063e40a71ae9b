using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>A doorway volume: the player walking in fades the room tone of <see cref="Sound1"/> down and that of <see cref="Sound2"/> up.</summary>
public class fadeBGsounds : PlayerVolume
{
    public GameObject Sound1;
    public GameObject Sound2;

    protected override void OnPlayerEnter(Collider other)
    {
        RoomTones.CrossFade(Sound1, Sound2);
        PlayerEntered();
    }

    protected virtual void PlayerEntered() { }
}
