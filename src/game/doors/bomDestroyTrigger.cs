using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// The breakable plank of the sauna bar: struck by what breaks it, it falls, the bar no longer holds
/// the Hunter, and the plank is gone 10 s later. The sauna door keeps its tag.
/// </summary>
public class bomDestroyTrigger : Behaviour
{
    public const string BreakerTag = "bomdestroyer";
    public const float GoneAfter = 10f;

    public AudioClip taBortPlanka;
    public bool soundPlaying;
    public GameObject vorla;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(BreakerTag)) return;
        tag = "Untagged";
        if (GetComponent<Rigidbody>() is { } body) { body.isKinematic = false; body.WakeUp(); }
        if (vorla.GetComponentIfAlive<EnemyAIVorla>() is { } h) h.bastuBomNere = false;
        if (!soundPlaying)
        {
            soundPlaying = true;
            if (taBortPlanka != null) GetComponent<AudioSource>()?.PlayOneShot(taBortPlanka);
        }
        Destroy(gameObject, GoneAfter);
    }
}
