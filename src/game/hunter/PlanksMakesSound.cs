using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>Loose planks: as the cardboard box, knocked onto the floor they call the Hunter and sound.</summary>
public sealed class PlanksMakesSound : KartongMakeSound
{
    public bool touchGround;
}
