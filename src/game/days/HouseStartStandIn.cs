using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// Until the day sequencer wakes the player in bed, this hands him control shortly after the house
/// loads: the player on, then the Hunter's brain (her start finds "Player" by name, so she must come second).
/// </summary>
public class HouseStartStandIn : Behaviour
{
    public float delay = 0.5f;
    public GameObject player;
    /// <summary>The movement controls (stick, look pad) switched on with the player.</summary>
    public GameObject[] controls = Array.Empty<GameObject>();
    public GameObject vorla;
    public bool handedOver;

    protected override void Start()
    {
        // The Hunter may be built switched off, where the game's own find cannot see her.
        if (vorla == null) vorla = Scene.FindAllByName("VorlaParent").FirstOrDefault();
        StartSequence(HandOver());
    }

    private IEnumerator<Wait> HandOver()
    {
        yield return Wait.Seconds(delay);
        foreach (var c in controls) c.SetActiveIfAlive(true);
        player.SetActiveIfAlive(true);
        yield return Wait.Frame;
        if (GameObject.Alive(vorla))
        {
            vorla.SetActive(true);
            if (vorla.GetComponent("EnemyAIVorla") is Behaviour brain) brain.enabled = true;
        }
        handedOver = true;
    }
}
