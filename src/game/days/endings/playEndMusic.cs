using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Starts the music on its own object's sound source when the scene asks (<see cref="play"/>).</summary>
public sealed class playEndMusic : Behaviour
{
    public void play() => GetComponent<AudioSource>()?.Play();
}
