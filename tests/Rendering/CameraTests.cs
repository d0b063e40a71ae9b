using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Rendering;

public class CameraTests
{
    private static (Engine engine, Camera cam) Eye(Vector3 position, Vector3 euler, float fov = 90f)
    {
        Camera cam = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Eye");
            go.transform.position = position;
            go.transform.eulerAngles = euler;
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = fov;
            cam.farClipPlane = 50f;
        });
        e.Screen.Resize(1000, 1000);
        return (e, cam);
    }

    [Theory]
    // A point straight ahead lands in the middle, at its distance.
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f, 10f)]
    // With a 90° view on a square screen, the edges lie at 45°: x = z reaches the right edge.
    [InlineData(10f, 0f, 10f, 1f, 0.5f, 10f)]
    [InlineData(0f, -5f, 10f, 0.5f, 0.25f, 10f)]
    // Behind the camera the depth is negative.
    [InlineData(0f, 0f, -4f, 0.5f, 0.5f, -4f)]
    public void WorldToViewportPointFollowsTheConventions(float x, float y, float z, float vx, float vy, float vz)
    {
        var (_, cam) = Eye(Vector3.Zero, Vector3.Zero);
        var vp = cam.WorldToViewportPoint(new Vector3(x, y, z));
        Assert.True(Vector3.Distance(vp, new Vector3(vx, vy, vz)) < 1e-4f, $"the viewport point of ({x},{y},{z}) should be ({vx},{vy},{vz}), got {vp}");
    }

    [Fact]
    public void ATurnedCameraSeesWhatIsOnItsRight()
    {
        // Turned 90° about Y the camera looks along +X; a point at +X lies in the middle of its view.
        var (_, cam) = Eye(new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        var vp = cam.WorldToViewportPoint(new Vector3(11, 2, 3));
        Assert.True(Vector3.Distance(vp, new Vector3(0.5f, 0.5f, 10f)) < 1e-4f, $"a point 10 m along +X should be centred at depth 10, got {vp}");
        // A point to the camera's left (+Z world when facing +X) shows on the left half.
        Assert.True(cam.WorldToViewportPoint(new Vector3(11, 2, 6)).X < 0.5f, "a point on the camera's left should lie on the left half of the view");
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, 60f, false)]    // beyond the far clip
    [InlineData(0f, 0f, 0.01f, false)]  // before the near clip
    [InlineData(12f, 0f, 10f, false)]   // outside the side
    [InlineData(0f, 0f, -10f, false)]   // behind
    public void FrustumTestOfAPoint(float x, float y, float z, bool inside)
    {
        var (_, cam) = Eye(Vector3.Zero, Vector3.Zero);
        var p = new Vector3(x, y, z);
        Assert.True(cam.IsInFrustum(p) == inside, $"the point {p} should be {(inside ? "inside" : "outside")} the view");
        Assert.True(cam.GetFrustum().Contains(p) == inside, $"the frustum planes should agree that {p} is {(inside ? "inside" : "outside")}");
    }

    [Theory]
    [InlineData(12f, 0f, 10f, 1f, false)]
    [InlineData(12f, 0f, 10f, 5f, true)]     // big enough to reach into the view
    [InlineData(0f, 0f, -3f, 2f, false)]
    [InlineData(0f, 0f, -3f, 8f, true)]      // the camera stands inside it
    public void FrustumTestOfABox(float x, float y, float z, float size, bool visible)
    {
        var (_, cam) = Eye(Vector3.Zero, Vector3.Zero);
        var b = new Bounds(new Vector3(x, y, z), Vector3.One * size);
        Assert.True(cam.IsInFrustum(b) == visible, $"the box {b} should be {(visible ? "visible" : "culled")}");
    }

    [Fact]
    public void TheEnabledCameraWithTheHighestDepthDraws()
    {
        Camera low = null, high = null, off = null;
        var e = EngineRun.WithScene(s =>
        {
            low = s.CreateObject("Main Camera").AddComponent<Camera>();
            high = s.CreateObject("BedCam1").AddComponent<Camera>(); high.depth = 2;
            off = s.CreateObject("Capture").AddComponent<Camera>(); off.depth = 5; off.enabled = false;
        });
        Assert.Same(high, Camera.Drawing(e.scene));
        high.gameObject.SetActive(false);
        Assert.True(Camera.Drawing(e.scene) == low, "with the bed camera's object off, the main camera should draw");
        off.enabled = true;
        Assert.True(Camera.Drawing(e.scene) == off, "the enabled capture camera with depth 5 should draw");
    }

    [Fact]
    public void ACameraThatSurvivesALoadDrawsInTheNextScene()
    {
        var engine = new Engine();
        engine.Log.Sink = static _ => { };
        Camera kept = null;
        engine.RegisterScene("Menu", 0, s =>
        {
            var rig = s.CreateObject("Rig");
            kept = rig.AddComponent<Camera>();
            s.engine.DontDestroyOnLoad(rig);
        });
        engine.RegisterScene("Scene", 1, s => s.CreateObject("Main Camera").AddComponent<Camera>().depth = -1);
        engine.LoadSceneNow("Menu");
        engine.LoadSceneNow("Scene");
        Assert.True(Camera.Drawing(engine.scene) == kept, "the surviving camera with the higher depth should draw in the new scene");
    }
}
