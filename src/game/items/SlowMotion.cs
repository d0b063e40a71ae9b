using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>A scene that starts in slow motion.</summary>
public class SlowMotion : Behaviour
{
    public const float Scale = 0.4f;

    protected override void Start() => Time.timeScale = Scale;
}
