/*
 * A collider tagged "vorla" entering the volume turns the remaining planks into free-moving
 * bodies, then destroys this object, so it works once.
 */
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>At a boarded window: when she comes by she tears the planks off (they fall) and the volume is gone.</summary>
public sealed class stopVorla : Behaviour
{
    public static readonly string[] PlankNames = { "PlankaVind", "PlankaVind2", "PlankaVind3" };

    public GameObject planka1, planka2, planka3;
    public AudioClip taBortPlanka;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("vorla")) return;
        var planks = new[] { planka1, planka2, planka3 };
        for (int i = 0; i < PlankNames.Length; i++)
        {
            // Index i pairs a name with a field, so both lists must keep the same order; a plank
            // is skipped unless its name is found and its object lives.
            if (Find(PlankNames[i]) == null || !GameObject.Alive(planks[i])) continue;
            var body = planks[i].GetComponent<Rigidbody>() ?? planks[i].AddComponent<Rigidbody>();
            body.isKinematic = false;
            body.WakeUp();
            var collider = planks[i].GetComponentInChildren<Collider>();
            // This tag is among BearTrap.SpringingItems, so a loosened plank can spring an armed
            // trap.
            if (collider != null) collider.gameObject.tag = "plankawalk";
            if (taBortPlanka != null) GetComponent<AudioSource>()?.PlayOneShot(taBortPlanka);
        }
        Destroy(gameObject);
    }
}
