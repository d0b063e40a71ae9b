using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The lost game's sequences, on "GameController". The Hunter reads <see cref="endSceneRunning"/>
/// and <see cref="endSceneRunning2"/>: while a game-over sequence runs, a knock-down leaves no body.
/// </summary>
public class playerDead : Behaviour
{
    public bool endSceneRunning, endSceneRunning2;
}
