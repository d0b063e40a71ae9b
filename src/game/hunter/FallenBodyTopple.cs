using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// Her body, made where she stood, goes over: a shove high on its back tips it, and her limbs go
/// slack (clip "Slump" on the body's model) as it falls.
/// </summary>
public sealed class FallenBodyTopple : Behaviour
{
    public const string SlumpClip = "Slump";

    /// <summary>The speed given to the top of the body, metres a second, along its back.</summary>
    public float shove = 1.6f;
    public float shoveHeight = 0.8f;
    public Animation model;

    protected override void Start() => StartSequence(GoOver());

    private IEnumerator<Wait> GoOver()
    {
        // From her standing pose at once, so the body never shows the bare model.
        if (Component.Alive(model)) model.Play(SlumpClip);
        // The body joins the physics world at the step; the shove is given there.
        yield return Wait.FixedStep;
        var body = GetComponent<Rigidbody>();
        if (body == null) yield break;
        var back = -transform.forward;
        body.AddForceAtPosition(back * shove * body.mass, transform.position + new Vector3(0f, shoveHeight, 0f), ForceMode.Impulse);
        body.WakeUp();
    }
}
