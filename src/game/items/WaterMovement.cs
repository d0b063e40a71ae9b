using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>Water that seems to move: the surface sways slowly to and fro, the pipe's water streams on.</summary>
public class WaterMovement : Behaviour
{
    public MeshRenderer waterSurface, pipeWater;

    protected override void Update()
    {
        float t = Time.timeSinceLevelLoad;
        float p = 0.05f * PingPong(0.2f * t);
        if (waterSurface != null) waterSurface.material.mainTextureOffset = new(p, p);
        if (pipeWater != null) pipeWater.material.mainTextureOffset = new(Fraction(0.2f * t), Fraction(1.3f * t));
    }

    /// <summary>Up from 0 to 1 and back down, every 2.</summary>
    public static float PingPong(float x)
    {
        float m = x - 2f * MathF.Floor(x / 2f);
        return m <= 1f ? m : 2f - m;
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
