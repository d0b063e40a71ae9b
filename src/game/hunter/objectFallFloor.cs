using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// A house object that falls to the floor (on a trigger volume attached to it). Its first floor
/// contact calls the Hunter, leaves a noise marker and sounds; it then lies still, and 5 s later is
/// left for the tidy-up (collider off, "(Clone)" after its name).
/// </summary>
public class objectFallFloor : FallingNoiseMaker
{
    public const float SettleFor = 5f;

    public bool touchGround;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Floor) || touchGround) return;
        touchGround = true;
        StartSequence(Landed(SettleFor, destroyAfter: -1f));
    }

    protected IEnumerator<Wait> Landed(float settle, float destroyAfter)
    {
        var how = MakeNoise(fallingObject: true, alwaysMark: true, ObjectLjud);
        Noise.Freeze(ParentObject);
        Noise.OwnColliderOff(this);
        yield return Wait.Seconds(Noise.After(how, settle));
        Noise.Freeze(ParentObject);
        Noise.CollidersOff(ParentObject);
        Noise.MarkKnockedOver(ParentObject);
        if (destroyAfter < 0f) yield break;
        yield return Wait.Seconds(destroyAfter);
        if (GameObject.Alive(ParentObject)) Destroy(ParentObject);
    }
}
