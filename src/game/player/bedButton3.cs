using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player under bed 3; <see cref="PlayerHiding"/> while he lies there. The hiding itself comes with the hiding places.</summary>
public class bedButton3 : Behaviour
{
    public bool PlayerHiding;
}
