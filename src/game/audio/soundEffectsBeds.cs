using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>A bed's sound bank: the capture cue, heard from under that bed.</summary>
public class soundEffectsBeds : Behaviour
{
    public AudioClip PCaught;

    public void playerCaught() => SoundCue.At(this, PCaught);
}
