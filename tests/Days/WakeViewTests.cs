using System.Numerics;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.House;
using Creakhouse.Tests.Content;
using Xunit;

namespace Creakhouse.Tests.Days;

public class WakeViewTests
{
    // Every morning ends standing beside bed 1 ("PlayerSpawn"): the first view there must look into the room
    // (its lamp in sight, the nearest solid thing straight ahead well across the room), not at the wall beside the bed.
    [Fact]
    public void The_first_view_after_waking_looks_into_bedroom_1()
    {
        var plan = HouseRun.Plan;
        var spawn = plan.Marker("PlayerSpawn");
        var eye = spawn.position + new Vector3(0f, PlayerRig.EyeHeight, 0f);
        float yaw = spawn.yaw * MathF.PI / 180f;
        var ahead = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));

        var lamp = plan.Furniture("TableLamp").origin - eye;
        lamp.Y = 0f;
        float off = MathF.Acos(Vector3.Dot(Vector3.Normalize(lamp), ahead)) * 180f / MathF.PI;
        Assert.True(off < 40f, $"The lamp by the bed is {off:0}° off the first view (yaw {spawn.yaw}).");

        float nearest = plan.pieces.Where(p => p.body != PieceBody.None).Select(p => Hit(eye, ahead, p.Min, p.Max)).Min();
        Assert.True(nearest >= 5f, $"The first view meets a solid thing {nearest:0.0} m ahead (yaw {spawn.yaw}).");
    }

    private static float Hit(Vector3 from, Vector3 dir, Vector3 min, Vector3 max)
    {
        float near = 0f, far = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float o = from[i], d = dir[i], lo = min[i], hi = max[i];
            if (MathF.Abs(d) < 1e-6f) { if (o < lo || o > hi) return float.MaxValue; continue; }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
            if (near > far) return float.MaxValue;
        }
        return near;
    }
}
