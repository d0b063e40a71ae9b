using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>One sound as it starts: its clip and where it plays from (an emitter, or a point when <see cref="source"/> is null).</summary>
public readonly record struct SoundStart(AudioClip clip, AudioSource source, Vector3 point)
{
    /// <summary>Whether the sound comes from somewhere (distance and direction matter) rather than plain stereo.</summary>
    public bool positional => source == null || source.spatialBlend > 0f;

    public Vector3 position => source != null ? source.transform.position : point;
    public float minDistance => source != null ? source.minDistance : AudioMixer.PointMinDistance;
    public float maxDistance => source != null ? source.maxDistance : AudioMixer.PointMaxDistance;
}
