/*
 * Times whole engine frames in two engines that Setup loads and runs for 600 frames (10 s of game
 * time) each before measuring. Each benchmark then advances its own engine by one more 1/60 s
 * frame, so the scenes keep playing from call to call. BuildClips fills the second engine's scene
 * when that is loaded.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.TestLevel;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// Headless frames of the player: walking circles on the test level's boards (controller, mover,
/// floor ray, look, head-bob clip with its footfall events, footsteps), and 200 objects each
/// playing a looping clip of four parts.
/// </summary>
[MemoryDiagnoser]
public class PlayerFrameBench
{
    private Engine _level, _clips;

    [GlobalSetup]
    public void Setup()
    {
        _level = new Engine();
        _level.Log.Sink = _ => { };
        GameContent.Register(_level);
        _level.LoadSceneNow(TestLevelBuilder.SceneName);
        // Both axes are set once and stay held: steady forward input with a steady turn is what
        // makes the player walk in circles.
        _level.Input.OverrideAxis("Vertical", 1f);
        _level.Input.OverrideAxis("Mouse X", 0.3f);
        for (int i = 0; i < 600; i++) _level.Frame(1f / 60f);

        _clips = new Engine();
        _clips.Log.Sink = _ => { };
        _clips.RegisterScene("Clips", 0, BuildClips);
        _clips.LoadSceneNow("Clips");
        for (int i = 0; i < 600; i++) _clips.Frame(1f / 60f);
    }

    private static void BuildClips(Scene s)
    {
        var clip = new AnimationClip("swing") { wrapMode = WrapMode.Loop, interpolation = Interpolation.Smooth };
        for (int p = 0; p < 4; p++)
        {
            // These names must match the children created below, since the clip finds its parts by
            // name.
            string part = "Part" + p;
            // The first and last keys are equal, so the loop closes without a jump.
            clip.Position(part, (0f, Vector3.Zero), (0.5f, new Vector3(0, 0.2f, 0)), (1f, Vector3.Zero))
                .Rotation(part, (0f, Vector3.Zero), (0.5f, new Vector3(0, 90, 0)), (1f, Vector3.Zero));
        }
        for (int i = 0; i < 200; i++)
        {
            var go = s.CreateObject("Animated" + i);
            for (int p = 0; p < 4; p++) go.CreateChild("Part" + p);
            var a = go.AddComponent<Animation>();
            // The 200 objects share one clip, which drives 800 parts, each with a position and a
            // rotation.
            a.AddClip(clip);
            a.playAutomatically = true;
        }
    }

    [Benchmark(Description = "frame, the player walking circles on the test level")]
    public void Walking() => _level.Frame(1f / 60f);

    [Benchmark(Description = "frame, 200 objects playing a four-part looping clip")]
    public void Clips() => _clips.Frame(1f / 60f);
}
