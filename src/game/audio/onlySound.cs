using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>A volume that sounds once each time something tagged "golv" comes into it (a board meeting a floor).</summary>
public class onlySound : Behaviour
{
    public AudioClip ObjectLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag(Tags.Floor) || ObjectLjud == null) return;
        GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud, 1f);
    }
}
