using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player in the attic coffin; <see cref="PlayerHiding"/> while he is inside. The hiding itself comes with the hiding places.</summary>
public class coffinButton : Behaviour
{
    public bool PlayerHiding;
}
