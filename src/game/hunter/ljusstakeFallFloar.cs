using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A candlestick: a floor contact calls the Hunter and sounds; 3 s later it lies still for the tidy-up.</summary>
public sealed class ljusstakeFallFloar : FallingNoiseMaker
{
    public const float SettleFor = 3f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Floor)) return;
        StartSequence(Landed());
    }

    private IEnumerator<Wait> Landed()
    {
        var how = MakeNoise(fallingObject: true, alwaysMark: true, ObjectLjud);
        Noise.OwnColliderOff(this);
        yield return Wait.Seconds(Noise.After(how, SettleFor));
        if (GameObject.Alive(ParentObject))
            foreach (var c in ParentObject.GetComponentsInChildren<Collider>(true)) c.enabled = false;
        Noise.Freeze(ParentObject);
        Noise.MarkKnockedOver(ParentObject);
    }
}
