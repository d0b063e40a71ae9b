using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>Keeps its object, and everything on it, through every later scene change.</summary>
public sealed class gameOverScenes : Behaviour
{
    protected override void Awake() => engine.DontDestroyOnLoad(gameObject);
}
