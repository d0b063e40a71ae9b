using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Holds the sound of an extra lock being fitted on the front door; the lock's own sound source plays it.</summary>
public sealed class ExtraLockPlaceLjud : Behaviour
{
    public AudioClip lockPlaced;
}
