using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>An object that goes by itself 1.3 s after it is made.</summary>
public sealed class destroyInSeconds : Behaviour
{
    public const float After = 1.3f;
    protected override void Start() => Destroy(gameObject, After);
}
