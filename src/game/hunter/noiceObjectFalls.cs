using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A thing dropped to call the Hunter (the prison cell's tins): landing on floor or gravel calls her; it stops and is gone 5 s later.</summary>
public sealed class noiceObjectFalls : NoiseMaker
{
    public const float GoneAfter = 5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Floor) && !Noise.Is(other, Tags.Gravel)) return;
        MakeNoise(fallingObject: true, alwaysMark: false, null);
        var body = GetComponentInParent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        StartSequence(destroy());
    }

    /// <summary>Five seconds later the thing is gone.</summary>
    public IEnumerator<Wait> destroy()
    {
        yield return Wait.Seconds(GoneAfter);
        Destroy(gameObject);
    }
}
