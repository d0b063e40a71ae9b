using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>The clips that move the house's doors and drawers: a leaf swinging about its hinge, a rattle, a drawer sliding.</summary>
public static class DoorClips
{
    /// <summary>Opening and closing clips turning the object itself between two yaws the short way round.</summary>
    public static AnimationClip[] Swing(string openClip, string closeClip, float closedYaw, float openYaw, float seconds)
    {
        float delta = Turn(closedYaw, openYaw);
        Vector3 Yaw(float f) => new(0f, closedYaw + delta * f, 0f);
        return new[]
        {
            new AnimationClip(openClip) { interpolation = Interpolation.Smooth }
                .Rotation("", (0f, Yaw(0f)), (seconds * 0.5f, Yaw(0.5f)), (seconds, Yaw(1f))),
            new AnimationClip(closeClip) { interpolation = Interpolation.Smooth }
                .Rotation("", (0f, Yaw(1f)), (seconds * 0.5f, Yaw(0.5f)), (seconds, Yaw(0f))),
        };
    }

    /// <summary>A locked door tugged twice against its latch; it ends shut.</summary>
    public static AnimationClip Rattle(string name, float closedYaw, float openYaw)
    {
        float give = MathF.Sign(Turn(closedYaw, openYaw)) * 1.5f;
        Vector3 Yaw(float a) => new(0f, closedYaw + a, 0f);
        return new AnimationClip(name)
            .Rotation("", (0f, Yaw(0f)), (0.08f, Yaw(give)), (0.16f, Yaw(0f)), (0.26f, Yaw(give)), (0.36f, Yaw(0f)));
    }

    /// <summary>The short way from one yaw to another, in (−180, 180].</summary>
    public static float Turn(float from, float to)
    {
        float d = Mathx.Wrap360(to - from);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Opening and closing clips sliding a drawer from its place by <paramref name="travel"/> in its parent's frame.</summary>
    public static AnimationClip[] Slide(string openClip, string closeClip, Vector3 shut, Vector3 travel, float seconds)
    {
        return new[]
        {
            new AnimationClip(openClip) { interpolation = Interpolation.Smooth }.Position("", (0f, shut), (seconds, shut + travel)),
            new AnimationClip(closeClip) { interpolation = Interpolation.Smooth }.Position("", (0f, shut + travel), (seconds, shut)),
        };
    }
}
