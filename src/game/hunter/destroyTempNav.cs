using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A noise marker that goes by itself 5 s after it is made.</summary>
public sealed class destroyTempNav : Behaviour
{
    public const float After = 5f;
    protected override void Start() => Destroy(gameObject, After);
}
