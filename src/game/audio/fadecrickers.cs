using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

#pragma warning disable CS8981 // the game's own all-lower-case name, looked up by type name
/// <summary>The crickets: silent for the first 7 s of the scene, then rising 0.2 a second to full.</summary>
public class fadecrickers : WithEmitter
{
    public const float Delay = 7f;
    public const float Rate = 0.2f;

    public float volume;
    public bool startFade;

    protected override void Start() => StartSequence(WaitThenFade());

    private IEnumerator<Wait> WaitThenFade()
    {
        yield return Wait.Seconds(Delay);
        startFade = true;
    }

    protected override void Update()
    {
        if (startFade) Nudge(Rate);
    }
}
