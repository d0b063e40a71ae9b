using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>Holds and releases all game sound through the listener's global pause.</summary>
public class StopAllSound : Behaviour
{
    public void stopSounds() => engine.Audio.ListenerPause = true;
    public void startSounds() => engine.Audio.ListenerPause = false;
}
