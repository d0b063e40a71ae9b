using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>The ghost fight's sounds on their own emitter: each new one cuts the one before.</summary>
public class soundEffects2 : WithEmitter
{
    public AudioClip sword;
    public AudioClip pain;
    public AudioClip die;

    protected override void Start() { if (emitter != null) emitter.clip = sword; }

    public void swordSwing() => PlayFromStart(sword);
    public void pallithPain() => PlayFromStart(pain);
    public void pallithDie() => PlayFromStart(die);

    private void PlayFromStart(AudioClip clip)
    {
        var e = emitter;
        if (e == null) return;
        e.clip = clip;
        e.Play();
    }
}
