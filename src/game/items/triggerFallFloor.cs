using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The rotten floor above the hole: the first time the player steps on it, its four boards fall and the hole is open.</summary>
public class triggerFallFloor : PlayerVolume
{
    public GameObject bit1, bit2, bit3, bit4;
    public GameObject soundHolder;
    /// <summary>The volume beside the hole, carrying its <see cref="placePlanka"/>.</summary>
    public GameObject placePlankTrigger;

    protected override void OnPlayerEnter(Collider other)
    {
        foreach (var bit in new[] { bit1, bit2, bit3, bit4 })
            if (GameObject.Alive(bit) && bit.GetComponent<Rigidbody>() is { } body) body.isKinematic = false;
        if (GameObject.Alive(placePlankTrigger) && placePlankTrigger.GetComponent<placePlanka>() is { } place) place.holeOpen = true;
        if (GameObject.Alive(soundHolder)) soundHolder.GetComponent<soundEffects>()?.playerFallFloor();
        Destroy(gameObject);
    }
}

/// <summary>
/// On a loose plank, beside its own solid box: the player it touches passes through it (a plank dropped
/// against him would lean on him, and hang there once he walks off), while everything else still stops it.
/// </summary>
public class plankaHitSpot : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var own = gameObject.GetComponents<Collider>().FirstOrDefault(c => !c.isTrigger);
        if (own == null) return;
        gameObject.scene.Physics.IgnoreCollision(own, other, other.CompareTag(Tags.Player));
    }
}

/// <summary>The door-opener's ray: its button shows while the ray rests on a door opener.</summary>
public class SeeDooropener : Behaviour
{
    public const float RayLength = 4f;
    public const int SkippedLayer = 2;
    public GameObject yellowRay1;
    public GameObject hitDoorButton;

    protected override void Update()
    {
        if (!GameObject.Alive(yellowRay1)) return;
        var ray = yellowRay1.transform;
        if (!Physics.Raycast(ray.position, ray.forward, out var hit, RayLength, ~(1 << SkippedLayer))) { Set(false); return; }
        if (hit.tag == "dooropener") Set(true);
        else if (hit.tag == "Untagged") Set(false);
    }

    private void Set(bool on)
    {
        if (GameObject.Alive(hitDoorButton)) hitDoorButton.SetActive(on);
    }
}
