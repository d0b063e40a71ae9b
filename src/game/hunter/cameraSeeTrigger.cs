using Creakhouse.Game.Common;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The prison cell's camera. The first time the player walks in, he is shut in: the Hunter counts
/// him hidden and in the prison, the alarm lamp starts, the barred door swings shut and locks, the
/// window planks upstairs go, and the four noise objects of the cell switch on 15 s apart (each
/// calls her). The Hunter walking in ends her count of him as a prisoner.
/// </summary>
public sealed class cameraSeeTrigger : Behaviour
{
    public const float NoiseInterval = 15f;
    public static readonly string[] PlankNames = { "PlankaVind", "PlankaVind2", "PlankaVind3" };

    public GameObject noiceObject1, noiceObject2, noiceObject3, noiceObject4;
    public bool camSee;
    public bool camActivated;
    public bool doorClosed;
    public GameObject Vorla;
    public GameObject player;
    public GameObject doorTrigger;
    public GameObject planka1, planka2, planka3;
    public GameObject cameraAlarm;
    public GameObject galler, gallerColliders;
    public GameObject prisonDoor;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag(Tags.Player) && !camSee) StartSequence(ShutIn());
        else if (other.CompareTag("vorla") && Brain() is { } b) b.playerInPrison = false;
    }

    private IEnumerator<Wait> ShutIn()
    {
        var brain = Brain();
        if (brain != null) { brain.playerInPrison = true; brain.playerHiding = true; }
        var hand = GameObject.Alive(player) ? player.GetComponentInChildren<pickUp>(true) : null;
        if (hand != null) hand.playerInPrison = true;
        doorTrigger.SetActiveIfAlive(true);
        if (!camActivated)
        {
            camActivated = true;
            if (Lamp() is { } lamp) lamp.startBlink = true;
        }
        if (!doorClosed)
        {
            doorClosed = true;
            if (GameObject.Alive(prisonDoor))
            {
                prisonDoor.GetComponent<Animation>()?.Play("prisondoorClose");
                var door = prisonDoor.GetComponent<prisonDoorOpenClose>();
                if (door != null) door.doorLocked = true;
            }
        }
        var planks = new[] { planka1, planka2, planka3 };
        for (int i = 0; i < PlankNames.Length; i++)
            if (Find(PlankNames[i]) != null) planks[i].SetActiveIfAlive(false);
        camSee = true;
        noiceObject1.SetActiveIfAlive(true);
        yield return Wait.Seconds(NoiseInterval);
        noiceObject2.SetActiveIfAlive(true);
        yield return Wait.Seconds(NoiseInterval);
        noiceObject3.SetActiveIfAlive(true);
        yield return Wait.Seconds(NoiseInterval);
        noiceObject4.SetActiveIfAlive(true);
        if (Lamp() is { } l) l.soundOff = true;
    }

    private camLampBlink Lamp() => cameraAlarm.GetComponentIfAlive<camLampBlink>();
    private EnemyAIVorla Brain() => Vorla.GetComponentIfAlive<EnemyAIVorla>();
}
