using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A falling thing that also knows "ObjectResetPoint", where things that fall out of the house are put back.</summary>
public abstract class ReturningNoiseMaker : FallingNoiseMaker
{
    public Transform objectResetPos;

    protected override void Start()
    {
        base.Start();
        objectResetPos = Noise.ResetPoint(this, objectResetPos);
    }
}
