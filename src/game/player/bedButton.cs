using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player under bed 1; <see cref="PlayerHiding"/> while he lies there. The hiding itself comes with the hiding places.</summary>
public class bedButton : Behaviour
{
    public bool PlayerHiding;
}
