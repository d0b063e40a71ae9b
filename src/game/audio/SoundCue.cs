using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>Plays a sound bank's cue once, fully positional at the bank's object, at volume 1.</summary>
internal static class SoundCue
{
    public static void At(Component bank, AudioClip clip, AudioGroup group = AudioGroup.Effects)
    {
        if (clip == null || bank.engine == null) return;
        bank.engine.Audio.PlayClipAtPoint(clip, bank.transform.position, 1f, group);
    }
}
