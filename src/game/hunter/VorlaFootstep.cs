using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// Her footsteps, on the object with her clip animation: the walk's footfall events call
/// <see cref="step"/>, which plays one step drawn from the gravel set while she walks on gravel,
/// else from the wooden-floor set, on this object's emitter (a positional sound).
/// </summary>
public sealed class VorlaFootstep : Behaviour
{
    public List<AudioClip> footstepVorla = new();
    public List<AudioClip> footstepGrusVorla = new();
    /// <summary>She walks on gravel (written by her floor probe).</summary>
    public bool walkGrus;

    private AudioSource _source;

    public void step()
    {
        var set = walkGrus ? footstepGrusVorla : footstepVorla;
        if (set == null || set.Count == 0) return;
        _source ??= GetComponent<AudioSource>();
        var clip = set[Random.Range(0, set.Count)];
        _source?.PlayOneShot(clip);
    }
}
