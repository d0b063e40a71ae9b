/*
 * Draws small scenes in a real Raylib window and checks the resulting pixels, or the renderer's
 * counters where a picture cannot tell. Tests first skip without a display, then offer themselves
 * to OwnProcess and return if it took them over. Most then call Shoot, which runs the frames,
 * saves a screenshot and hands back a function that looks up a colour by viewport position. Colour
 * checks are made against the scene's known ambient light or background, with tolerances rather
 * than exact values.
 */
using System.Numerics;
using Creakhouse.Desktop.Cli;
using Creakhouse.Desktop.Window;
using Creakhouse.Desktop.Rendering;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;
using Rl = Raylib_cs;

namespace Creakhouse.Tests.Rendering;

/// <summary>Raylib has one window per process: every test that opens one runs in this collection, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection { public const string Name = "Window"; }

[Collection(WindowCollection.Name)]
public class WindowDrawingTests
{
    /// <summary>
    /// A static field, so the folder is made once per process and shared by the tests that run in
    /// it.
    /// </summary>
    private static readonly string StateFolder = Directory.CreateTempSubdirectory("creakhouse-window-tests-").FullName;

    /// <summary>
    /// Has to come first in a test: Skip.If throws when DISPLAY is unset or empty, so nothing after
    /// it tries to open a window. The log folder is set for the whole process and must be in place
    /// before the host is created.
    /// </summary>
    private static void SkipWithoutDisplay()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display: window tests run under xvfb-run");
        // The window writes its log file; keep a player's own log out of the tests' way.
        Environment.SetEnvironmentVariable("XDG_STATE_HOME", StateFolder);
    }

    /// <summary>
    /// Unlit, so the pixel shows the given colour whatever the lights and ambient are, and can be
    /// compared with it directly.
    /// </summary>
    private static Material Flat(Color c) => new(Material.Unlit, c);

    /// <summary>Draws a scene for a couple of frames in a real window and returns the screenshot's pixels.</summary>
    private static Func<float, float, Color> Shoot(Action<Scene> build, int width = 320, int height = 180, Action<Scene> afterFirstFrame = null, int framesBefore = 1)
    {
        // The change in afterFirstFrame runs between frames, after framesBefore of them. By
        // default one frame comes before it and one after, so a change must show in the very next
        // frame. With framesBefore at 6, two frames follow it, 8 in all.
        var engine = EngineRun.WithScene(build);
        // The GUID keeps test processes that run at the same time from overwriting each other's
        // picture.
        string png = Path.Combine(Path.GetTempPath(), $"creakhouse-test-{Guid.NewGuid():N}.png");
        using (var host = WindowHostFactory.Create(engine, new CliOptions { Frames = 2, Width = width, Height = height }))
        {
            for (int i = 0; i < framesBefore; i++) host.RunFrame(1f / 60f);
            afterFirstFrame?.Invoke(engine.scene);
            host.RunFrame(1f / 60f);
            if (framesBefore > 1) host.RunFrame(1f / 60f);
            host.SaveScreenshot(png);
        }
        // The host is already disposed here. That is fine because LoadImage reads into ordinary
        // memory and needs no open window.
        var img = Rl.Raylib.LoadImage(png);
        File.Delete(png);
        // The colours are copied row by row, top row first, because the returned function is used
        // after the image has been unloaded.
        var pixels = new Color[img.Width * img.Height];
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var c = Rl.Raylib.GetImageColor(img, x, y);
                pixels[y * img.Width + x] = Color.FromBytes(c.R, c.G, c.B, c.A);
            }
        // The lookup needs the size after the unload too. In a 320×180 picture, (0.5, 1) gives
        // column 160 of row 0, the top; vy = 0 gives row 180, which the clamp brings back to 179,
        // the last one.
        int w = img.Width, h = img.Height;
        Rl.Raylib.UnloadImage(img);
        // Sample by viewport position, bottom-left origin like the engine's screen.
        return (vx, vy) => pixels[Math.Clamp((int)((1 - vy) * h), 0, h - 1) * w + Math.Clamp((int)(vx * w), 0, w - 1)];
    }

    /// <summary>A white wall 8 m wide, 5 m in front of a camera at the origin.</summary>
    private static void WhiteWall(Scene s, bool isStatic = true)
    {
        var wall = s.CreateObject("Wall");
        // The box is 0.2 thick, so its near face lies at z = 4.9. A lamp at z = 3 is 1.9 m from
        // it, well within a range of 6, while one at z = -20 is 24.9 m away and cannot reach it.
        wall.transform.position = new Vector3(0, 0, 5);
        var r = wall.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(8, 8, 0.2f)).Build();
        r.sharedMaterial = new Material(Material.Opaque, Color.white);
        r.isStatic = isStatic;
    }

    /// <summary>
    /// Each channel may be off by just under 0.06, about 15 steps of 255, which leaves room for
    /// rounding. Alpha is not compared.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) < 0.06f && MathF.Abs(a.g - b.g) < 0.06f && MathF.Abs(a.b - b.b) < 0.06f;

    [SkippableFact]
    public void ObjectsDrawWhereTheCameraProjectsThem()
    {
        SkipWithoutDisplay();
        // A true result ends the test here, before any window is opened in this process. The name
        // passed must be the test's own, and a theory also passes its arguments, in the order of
        // its parameters, so that the same case is run.
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(ObjectsDrawWhereTheCameraProjectsThem))) return;
        // Kept outside the scene's builder so that the camera itself can be asked afterwards where
        // each object should appear.
        Camera cam = null;
        var pixel = Shoot(s =>
        {
            var eye = s.CreateObject("Main Camera");
            eye.transform.position = new Vector3(0, 1, -2);
            eye.transform.eulerAngles = new Vector3(0, 30, 0);   // turned right, so a flip of any axis shows
            cam = eye.AddComponent<Camera>();
            cam.backgroundColor = Color.black;
            var right = s.CreateObject("RightBox");
            // Seen from the eye, this box lies about 32° to the right of straight ahead and the
            // sphere about 11°. With the camera turned 30°, the box lands just right of the middle
            // and the sphere well to the left and higher up, so a mirrored picture misses them.
            right.transform.position = new Vector3(5, 1, 6);
            right.AddComponent<MeshRenderer>().mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One * 0.8f).Build();
            right.GetComponent<MeshRenderer>().sharedMaterial = Flat(Color.red);
            var high = s.CreateObject("HighBox");
            high.transform.position = new Vector3(2, 3, 8);
            var r = high.AddComponent<MeshRenderer>();
            r.mesh = new MeshBuilder().Sphere(Vector3.Zero, 0.5f).Build();
            r.sharedMaterial = Flat(new Color(0, 1, 0));
            // Static here and not on the red box, so one picture covers both merged geometry and
            // an object drawn by itself.
            r.isStatic = true;
        });
        var redAt = cam.WorldToViewportPoint(new Vector3(5, 1, 6));
        var greenAt = cam.WorldToViewportPoint(new Vector3(2, 3, 8));
        Assert.True(Near(pixel(redAt.X, redAt.Y), Color.red), $"the red box should show where the camera projects it, {redAt}; the pixel there is {pixel(redAt.X, redAt.Y)}");
        Assert.True(Near(pixel(greenAt.X, greenAt.Y), new Color(0, 1, 0)), $"the merged green sphere should show at {greenAt}; the pixel there is {pixel(greenAt.X, greenAt.Y)}");
        Assert.True(Near(pixel(0.05f, 0.05f), Color.black), "the corner of the view should show the camera's background");
    }

    [SkippableFact]
    public void OverlayImagesShowTwiceTheirTint()
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(OverlayImagesShowTwiceTheirTint))) return;
        var pixel = Shoot(s =>
        {
            var left = s.CreateObject("Fade").AddComponent<UIImage>();
            left.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(200, 720));
            left.overlayScale = true;
            left.color = new Color(0.25f, 0.1f, 0.5f, 0.5f);     // shown as (0.5, 0.2, 1), opaque
            // The same red, green and blue as the overlay image, so the brighter result on the
            // left must come from overlayScale and not from the tint.
            var right = s.CreateObject("Plain").AddComponent<UIImage>();
            right.Place(new Vector2(1, 0), Vector2.Zero, new Vector2(200, 720));
            right.color = new Color(0.25f, 0.1f, 0.5f, 1f);
        });
        Assert.True(Near(pixel(0.05f, 0.5f), new Color(0.5f, 0.2f, 1f)), $"an overlay tint at alpha 0.5 should draw opaque at twice the tint, got {pixel(0.05f, 0.5f)}");
        Assert.True(Near(pixel(0.95f, 0.5f), new Color(0.25f, 0.1f, 0.5f)), $"a plain image should draw its colour as it is, got {pixel(0.95f, 0.5f)}");
    }

    [SkippableFact]
    public void AWindowShrunkToOnePixelOrHiddenKeepsRunning()
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(AWindowShrunkToOnePixelOrHiddenKeepsRunning))) return;
        var engine = EngineRun.WithScene(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>();
            s.CreateObject("Label").AddComponent<UIText>().text = "still here";
        });
        using var host = WindowHostFactory.Create(engine, new CliOptions { Frames = 1, Width = 320, Height = 180 });
        // Resized after the host was created, so the running window has to cope with the change.
        // Several frames follow because the window system may deliver the new size late.
        Rl.Raylib.SetWindowSize(1, 1);
        for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        Rl.Raylib.MinimizeWindow();
        for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        Rl.Raylib.RestoreWindow();
        // One more frame after restoring covers the way back from the hidden state as well.
        host.RunFrame(1f / 60f);
        // A height of zero would break any width-to-height ratio worked out from the screen, so
        // one pixel is the least allowed.
        Assert.True(engine.Screen.width >= 1 && engine.Screen.height >= 1, "the screen size the game sees should stay at least one pixel");
        // Getting through the frames is not proof enough; the engine keeps a count of exceptions,
        // and that must still be zero.
        Assert.Equal(0, engine.ExceptionCount);
    }

    [SkippableFact]
    public void ALongTextWrapsInsideItsBox()
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(ALongTextWrapsInsideItsBox))) return;
        var pixel = Shoot(s =>
        {
            var t = s.CreateObject("Notice").AddComponent<UIText>();
            t.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 400));
            t.fontSize = 40;
            t.color = Color.white;
            t.text = "She is gone for now but she will come back for you";
        }, 640, 360);
        // Wrapped, the words stay inside the 300-wide box in the middle; unwrapped they would run to the screen's edges.
        bool inside = false, outside = false;
        for (int py = 0; py < 360; py++)
            for (int px = 0; px < 640; px++)
            {
                // The half steps aim at pixel centres, so rounding down in the lookup lands on
                // each pixel once: px = 0 gives 0.5 and so column 0. Rows are counted from the
                // bottom, as vy is.
                float x = (px + 0.5f) / 640f, y = (py + 0.5f) / 360f;
                if (pixel(x, y).r <= 0.5f) continue;
                // The strips from 0.2 to 0.25 and from 0.75 to 0.8 count as neither, which leaves
                // a margin round the box. Both flags are needed: a picture with no text at all
                // would pass the outside check alone.
                if (x > 0.25f && x < 0.75f) inside = true;
                if (x < 0.2f || x > 0.8f) outside = true;
            }
        Assert.True(inside, "the wrapped text should show inside its box");
        Assert.False(outside, "no part of the text should run beyond its box");
    }

    [SkippableTheory]
    [InlineData("point near", 0.35f)]
    [InlineData("point out of range", -0.35f)]
    [InlineData("spot towards it", 0.35f)]
    [InlineData("spot turned away", -0.35f)]
    [InlineData("fog", 0f)]
    public void LightsAndFogShadeASurface(string how, float brighter)
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(LightsAndFogShadeASurface), how, brighter)) return;
        var pixel = Shoot(s =>
        {
            var eye = s.CreateObject("Main Camera");
            var cam = eye.AddComponent<Camera>();
            cam.backgroundColor = Color.black;
            WhiteWall(s);
            var rs = RenderSettings.Of(s);
            rs.ambientLight = new Color(0.2f, 0.2f, 0.2f);
            var lamp = s.CreateObject("Lamp");
            // Only the out-of-range case moves the lamp. The turned-away spot stays at z = 3, so
            // it is its direction, not its distance, that must keep the wall dark.
            lamp.transform.position = new Vector3(0, 0, how == "point out of range" ? -20 : 3);
            var l = lamp.AddComponent<Light>();
            l.range = 6f; l.intensity = 1.5f;
            if (how.StartsWith("spot")) { l.type = LightType.Spot; l.spotAngle = 60f; lamp.transform.eulerAngles = new Vector3(0, how == "spot turned away" ? 180 : 0, 0); }
            // The fog is complete at 2 m and the wall's face is 4.9 m away, so none of the wall's
            // own white should be left, even with the lamp shining on it.
            if (how == "fog") { rs.fog = true; rs.fogColor = new Color(0, 0, 1); rs.fogStartDistance = 0.5f; rs.fogEndDistance = 2f; }
        });
        // Fog replaces the wall's colour, so the comparison with the ambient further down means
        // nothing for it and the case ends early.
        var c = pixel(0.5f, 0.5f);
        if (how == "fog") { Assert.True(c.b > 0.9f && c.r < 0.1f, $"beyond the fog's end the wall should show the fog's colour, got {c}"); return; }
        // The ambient alone shows white at 0.2; a light within reach lifts it well above.
        float lift = c.r - 0.2f;
        // A negative value only marks the case as unlit; its size is not used. Red must pass 0.55
        // in the lit cases and stay below 0.25 in the others.
        Assert.True(brighter > 0 ? lift > brighter : lift < 0.05f, $"with the {how} the middle of the wall should be {(brighter > 0 ? "lit" : "at the ambient")}, got {c}");
    }

    [SkippableTheory]
    [InlineData(LightType.Point)]
    [InlineData(LightType.Spot)]
    public void ALampLightsAStaticWallAsItLightsAMovingOne(LightType type)
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(ALampLightsAStaticWallAsItLightsAMovingOne), type)) return;
        // Two walls side by side under one lamp between them and the moon: the static one takes both
        // from its light map, the moving one per pixel and per vertex; mirrored points must match.
        var pixel = Shoot(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.black;
            RenderSettings.Of(s).ambientLight = new Color(0.05f, 0.05f, 0.05f);
            // Mesh and material are shared, so the walls differ only in side and in isStatic. Each
            // is 3 m wide and centred 1.6 m from the middle, which leaves a gap of 0.2 m between
            // them that the sample points must avoid.
            var mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(3, 6, 0.2f)).Build();
            var white = new Material(Material.Opaque, Color.white);
            foreach (var (name, x, still) in new[] { ("Still", -1.6f, true), ("Moving", 1.6f, false) })
            {
                var wall = s.CreateObject(name);
                wall.transform.position = new Vector3(x, 0, 5);
                var r = wall.AddComponent<MeshRenderer>();
                r.mesh = mesh; r.sharedMaterial = white; r.isStatic = still;
            }
            // Moonlight from straight ahead, turned down a little, lights both alike.
            var moon = s.CreateObject("Moon");
            // Tilted about the x axis alone, so the moonlight has no sideways part and falls
            // equally on both walls. A turn about y would not change flat walls' symmetry of
            // shape, but would spoil that of the light.
            moon.transform.eulerAngles = new Vector3(20, 0, 0);
            var m = moon.AddComponent<Light>();
            m.type = LightType.Directional; m.color = new Color(0.3f, 0.4f, 0.9f); m.intensity = 0.4f;
            var lamp = s.CreateObject("Lamp");
            // On x = 0, so mirrored points are equally far from the lamp and are met at the same
            // angle.
            lamp.transform.position = new Vector3(0, 0.5f, 4);
            var l = lamp.AddComponent<Light>();
            l.type = type; l.range = 5f; l.intensity = 1.2f; l.spotAngle = 150f;
        }, 640, 360);
        foreach (var (vx, vy) in new[] { (0.30f, 0.5f), (0.38f, 0.62f), (0.45f, 0.4f), (0.33f, 0.3f) })
        {
            // Mirroring is 1 - vx at the same height: 0.30 on the static wall pairs with 0.70 on
            // the moving one.
            Color still = pixel(vx, vy), moving = pixel(1f - vx, vy);
            // Without this floor two black pixels would match each other and pass.
            Assert.True(still.r > 0.1f, $"the lamp should light the static wall at {vx}, {vy}; got {still}");
            // Red and blue are both compared because the moon is much stronger in blue (0.9
            // against 0.3), so moonlight missing from one wall shows there most.
            Assert.True(MathF.Abs(still.r - moving.r) < 0.04f && MathF.Abs(still.b - moving.b) < 0.04f,
                $"the static wall's baked light should match the moving wall's at mirrored points ({vx}, {vy}): {still} against {moving}");
        }
    }

    [SkippableTheory]
    [InlineData("moved away", false)]
    [InlineData("switched off", false)]
    [InlineData("dimmed to nothing", false)]
    [InlineData("moved in from afar", true)]
    public void ALampChangedAfterTheStaticWallWasLitShowsItsChange(string change, bool lit)
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(ALampChangedAfterTheStaticWallWasLitShowsItsChange), change, lit)) return;
        var pixel = Shoot(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.black;
            RenderSettings.Of(s).ambientLight = new Color(0.2f, 0.2f, 0.2f);
            WhiteWall(s);
            var lamp = s.CreateObject("Lamp");
            // Each case starts in the opposite state to the one it must end in: far away if the
            // wall should become lit, close by if it should go dark. Light kept from the first
            // frame therefore fails the test.
            lamp.transform.position = new Vector3(0, 0, lit ? -20 : 3);
            var l = lamp.AddComponent<Light>();
            l.range = 6f; l.intensity = 1.5f;
        }, afterFirstFrame: s =>
        {
            var lamp = s.Find("Lamp");
            switch (change)
            {
                case "moved away": lamp.transform.position = new Vector3(0, 0, -20); break;
                case "switched off": lamp.GetComponent<Light>().enabled = false; break;
                case "dimmed to nothing": lamp.GetComponent<Light>().intensity = 0f; break;
                case "moved in from afar": lamp.transform.position = new Vector3(0, 0, 3); break;
            }
        });
        // The wall is white under grey ambient light of 0.2, so subtracting that from red leaves
        // what the lamp adds.
        float lift = pixel(0.5f, 0.5f).r - 0.2f;
        Assert.True(lit ? lift > 0.35f : lift < 0.05f, $"after the lamp was {change} the wall should be {(lit ? "lit" : "at the ambient")}, got {pixel(0.5f, 0.5f)}");
    }

    [SkippableTheory]
    [InlineData("left alone", true, true)]
    [InlineData("lifted out of view", false, false)]
    [InlineData("its lamp moved away", true, false)]
    public void AMovingWallAtRestKeepsItsLightUntilItOrItsLampMoves(string change, bool shows, bool lit)
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(AMovingWallAtRestKeepsItsLightUntilItOrItsLampMoves), change, shows, lit)) return;
        // Frames enough for the wall to stand still and get its light map before the change.
        var pixel = Shoot(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.black;
            RenderSettings.Of(s).ambientLight = new Color(0.2f, 0.2f, 0.2f);
            // Not marked static, so any light map it gets comes from standing still and has to be
            // given up when the wall or its lamp moves.
            WhiteWall(s, isStatic: false);
            var lamp = s.CreateObject("Lamp");
            lamp.transform.position = new Vector3(0, 0, 3);
            var l = lamp.AddComponent<Light>();
            l.range = 6f; l.intensity = 1.5f;
        }, framesBefore: 6, afterFirstFrame: s =>
        {
            // At y = 40 the 8 m wall spans 36 to 44, far above the view, so the middle pixel
            // should fall back to the background.
            if (change == "lifted out of view") s.Find("Wall").transform.position = new Vector3(0, 40, 5);
            if (change == "its lamp moved away") s.Find("Lamp").transform.position = new Vector3(0, 0, -20);
        });
        var c = pixel(0.5f, 0.5f);
        // Checked apart from the light: a black background gives a lift of -0.2, which would pass
        // the unlit test below without showing whether the wall had gone.
        if (!shows) { Assert.True(Near(c, Color.black), $"a wall {change} should no longer show where it stood, got {c}"); return; }
        float lift = c.r - 0.2f;
        Assert.True(lit ? lift > 0.35f : lift < 0.05f, $"a resting wall with its lamp {change} should be {(lit ? "lit" : "at the ambient")}, got {c}");
    }

    [SkippableFact]
    public void StaticGeometryIsMergedOnceAndOnlyAChangedChunkIsRebuilt()
    {
        SkipWithoutDisplay();
        if (OwnProcess.Delegated(typeof(WindowDrawingTests), nameof(StaticGeometryIsMergedOnceAndOnlyAChangedChunkIsRebuilt))) return;
        MeshRenderer near = null;
        var engine = EngineRun.WithScene(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.black;
            // One material and one mesh for the three boxes, so their positions are what divides
            // them into chunks.
            var wood = Flat(Color.red);
            var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
            // Two boxes in one region (one chunk), one far to the side in another.
            foreach (var (name, at) in new[] { ("Near", new Vector3(0, 0, 6)), ("Beside", new Vector3(1.5f, 0, 6)), ("Far", new Vector3(40, 0, 6)) })
            {
                var go = s.CreateObject(name);
                go.transform.position = at;
                var r = go.AddComponent<MeshRenderer>();
                r.mesh = box; r.sharedMaterial = wood; r.isStatic = true;
                if (name == "Near") near = r;
            }
        });
        // The cast gives access to SceneRenderer, whose counters show rebuilds that leave no trace
        // in a picture.
        using var host = (WindowHost)WindowHostFactory.Create(engine, new CliOptions { Frames = 1, Width = 320, Height = 180 });
        // Several frames, so that a renderer merging again on each frame would count more than two
        // builds.
        for (int i = 0; i < 5; i++) host.RunFrame(1f / 60f);
        int built = host.SceneRenderer.StaticRebuilds;
        Assert.True(built == 2, $"three static boxes of one material in two regions should make two chunks, built {built}");
        Assert.True(host.SceneRenderer.ChunkCount == 2, "the scene should hold two merged chunks");
        // Beside shares this chunk and stays on, so the chunk is rebuilt rather than emptied. The
        // count should go from 2 to 3: rebuilding both chunks would give 4, and rebuilding this
        // one on each of the five frames would give 7.
        near.enabled = false;
        for (int i = 0; i < 5; i++) host.RunFrame(1f / 60f);
        Assert.True(host.SceneRenderer.StaticRebuilds == built + 1, $"switching one box off should rebuild only its own chunk, once; rebuilds went from {built} to {host.SceneRenderer.StaticRebuilds}");
    }
}
