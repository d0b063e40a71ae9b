using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Opens its scene in slow motion on <see cref="Cam1"/>, then runs at full speed on <see cref="Cam2"/>.</summary>
public sealed class StartTrailer : Behaviour
{
    public const float SlowMotion = 0.13f, SlowFor = 5f;

    public GameObject Cam1, Cam2;

    protected override void Start() => StartSequence(Open());

    private IEnumerator<Wait> Open()
    {
        Time.timeScale = SlowMotion;
        yield return Wait.Seconds(SlowFor);
        Time.timeScale = 1f;
        Cam2.SetActiveIfAlive(true);
        Cam1.SetActiveIfAlive(false);
    }
}
