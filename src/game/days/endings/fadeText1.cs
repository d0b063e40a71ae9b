using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>A picture that stays 2 s after its scene starts and then fades out by the overlay fade.</summary>
public sealed class fadeText1 : Behaviour
{
    public const float Held = 2f;

    public UIImage text;
    public float fadeTextSpeed;

    protected override void Start() => StartSequence(HoldThenFade());

    private IEnumerator<Wait> HoldThenFade()
    {
        yield return Wait.Seconds(Held);
        yield return StartSequence(OverlayFade.Run(engine, text, 1f, 0f, () => fadeTextSpeed));
    }
}
