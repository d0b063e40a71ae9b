using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>A text that removes itself 3 s after it is first on.</summary>
public sealed class DestroyText : Behaviour
{
    public const float Lifetime = 3f;

    protected override void Awake() => Destroy(gameObject, Lifetime);
}
