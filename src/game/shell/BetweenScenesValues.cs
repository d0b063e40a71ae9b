using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>Keeps its object alive when another scene is loaded.</summary>
public class BetweenScenesValues : Behaviour
{
    protected override void Awake() => engine.DontDestroyOnLoad(gameObject);
}
