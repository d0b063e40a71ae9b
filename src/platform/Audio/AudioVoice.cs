using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>One playing sound in the mixer's fixed pool.</summary>
internal struct AudioVoice
{
    public bool active;
    public bool paused;          // the source's own pause (main clip only)
    public bool isMain;
    public bool loop;
    public AudioClip clip;
    public AudioSource source;   // null for a clip played at a point
    public Scene scene;          // a point sound ends with its scene
    public Vector3 point;
    public AudioGroup group;     // sourceless sounds: the volume group they play in
    public float volume;         // one-shot scale or point volume
    public double position;      // in clip frames
    public int generation;
    public long serial;          // start order, for stealing the oldest
    public bool fresh;           // no gains yet: start without a ramp
    public float lastLeft, lastRight;
}
