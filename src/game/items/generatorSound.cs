using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The generator: started, it coughs into life and then runs on its own source's loop.</summary>
public class generatorSound : Behaviour
{
    public const float RunsAfter = 2f;

    public AudioClip generatorStart;
    /// <summary>Kept for the scene; the running sound is the source's own clip.</summary>
    public AudioClip generatorRun;

    public void startGen()
    {
        var source = GetComponent<AudioSource>();
        if (generatorStart != null) source?.PlayOneShot(generatorStart);
        StartSequence(runGen());
    }

    public IEnumerator<Wait> runGen()
    {
        yield return Wait.Seconds(RunsAfter);
        GetComponent<AudioSource>()?.Play();
    }
}
