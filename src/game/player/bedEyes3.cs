using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The view from under bed 3: <see cref="lookAtVorla"/> while it turns to follow the Hunter, the look
/// control <see cref="playerStopscript"/> it holds still meanwhile. The view itself comes with the hiding places.
/// </summary>
public class bedEyes3 : Behaviour
{
    public bool lookAtVorla;
    public Behaviour playerStopscript;
}
