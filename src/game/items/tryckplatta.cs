using Creakhouse.Game.Common;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The pressure plate in front of the workshop's sliding door: while the player stands on it the door
/// sinks open, and it rises shut again when he steps off. An iron weight left on the plate would hold
/// the door open for good.
/// </summary>
public sealed class tryckplatta : Behaviour
{
    public GameObject slideDoor;
    /// <summary>A weight lies on the plate (nothing in the house sets it).</summary>
    public bool ironKlumpOnPlace;
    public Texture2D bildVit, bildGreen;
    public GameObject standOnPlatta;
    public AudioClip tryckplattaLjud;
    public GameObject soundHolder;

    protected override void Update()
    {
        if (ironKlumpOnPlace && Door() is { } door) door.plattaTryck = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (ironKlumpOnPlace || !Noise.Is(other, Tags.Player)) return;
        if (Door() is { } door) door.plattaTryck = true;
        if (standOnPlatta.GetComponentIfAlive<haveObjects>() is { } seen) seen.playerStandOnPlatta = true;
        if (tryckplattaLjud != null) engine.Audio.PlayClipAtPoint(tryckplattaLjud, transform.position, 1f);
        soundHolder.GetComponentIfAlive<doorSlide>()?.StartSound();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (ironKlumpOnPlace || !Noise.Is(other, Tags.Player)) return;
        if (Door() is { } door) door.plattaTryck = false;
        if (standOnPlatta.GetComponentIfAlive<haveObjects>() is { } seen) seen.playerStandOnPlatta = false;
        soundHolder.GetComponentIfAlive<doorSlide>()?.StartSound();
    }

    private doorSlide Door() => slideDoor.GetComponentIfAlive<doorSlide>();
}
