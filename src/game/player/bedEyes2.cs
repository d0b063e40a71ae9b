using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The view from under bed 2: <see cref="lookAtVorla"/> while it turns to follow the Hunter, the look
/// control <see cref="playerStopscript"/> it holds still meanwhile. The view itself comes with the hiding places.
/// </summary>
public class bedEyes2 : Behaviour
{
    public bool lookAtVorla;
    public Behaviour playerStopscript;
}
