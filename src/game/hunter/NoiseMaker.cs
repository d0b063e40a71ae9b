using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// What every noise maker carries: the Hunter's object, whose hearing it raises, and the marker
/// template it leaves where the noise was. Most find the Hunter as "VorlaParent" when the scene starts.
/// </summary>
public abstract class NoiseMaker : Behaviour
{
    public GameObject Vorla;
    public Transform spawnObject;

    /// <summary>Whether the Hunter is looked up by name when the scene starts; otherwise the scene's reference stays.</summary>
    protected virtual bool FindsHunterByName => true;

    protected override void Start()
    {
        if (FindsHunterByName) Vorla = Find(ObjectNames.Hunter) ?? Vorla;
    }

    /// <summary>The noise: she hears it and the markers rotate, a new one coming with <paramref name="sound"/>.</summary>
    protected Noise.Rotation MakeNoise(bool fallingObject, bool alwaysMark, AudioClip sound)
    {
        Noise.RaiseHearing(Vorla, fallingObject, this);
        return Noise.Rotate(this, spawnObject, alwaysMark, sound);
    }
}

/// <summary>A thing in the house that lands with a noise: the object that falls and the sound it lands with.</summary>
public abstract class FallingNoiseMaker : NoiseMaker
{
    public GameObject ParentObject;
    public AudioClip ObjectLjud;
}
