using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>The button that hides the player in the back-yard coffin; <see cref="PlayerHiding"/> while he is inside. The hiding itself comes with the hiding places.</summary>
public class coffinButtonBackyard : Behaviour
{
    public bool PlayerHiding;
}
