using Creakhouse.Game.Common;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// At the prison cell's door: the first time she comes to a player shut in the cell she stops there
/// for what is left of a search pause and laughs; the lamp's alarm stops and the cell's noise
/// objects go. A player who gets out of the cell ends it for good.
/// </summary>
public sealed class vorlaClosePrisondoor : Behaviour
{
    public const float PauseLeft = 4f;

    public GameObject prisonDoor, vorla, vorlaEyes;
    public GameObject noiceObjects;
    public GameObject planka1, planka2, planka3;
    public bool doorClosed;
    public GameObject camSound;
    public bool firstTime;
    public bool playerEscaped;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var h = Noise.Hunter(vorla);
        if (other.CompareTag("vorla"))
        {
            if (h == null || playerEscaped || h.seePlayer) return;
            if (firstTime) { h.prisondoorClosed = false; return; }
            firstTime = true;
            h.prisondoorClosed = true;
            h.vorlaHearObject = false;
            h.startTimerSearch = true;
            h.timerSearch = PauseLeft;
            noiceObjects.SetActiveIfAlive(false);
            var lamp = camSound.GetComponentIfAlive<camLampBlink>();
            if (lamp != null) lamp.soundOff = true;
        }
        else if (other.CompareTag(Tags.Player))
        {
            if (h != null) { h.playerInPrison = false; h.playerHiding = false; }
            playerEscaped = true;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other == null || !other.CompareTag("vorla")) return;
        var h = Noise.Hunter(vorla);
        if (h != null && h.seePlayer && doorClosed) doorClosed = false;
    }
}
