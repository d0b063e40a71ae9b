using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>An on-screen stick whose deflection <see cref="StickAxes"/> publishes as the move axes.</summary>
public abstract class StickControl : Behaviour
{
    /// <summary>How far the stick is pushed this frame, each axis −1 … 1.</summary>
    public abstract Vector2 deflection { get; }
}
