/*
 * Runs OverlayFade.Run on a single image and follows the alpha it writes, frame by frame. Scene
 * builds the image together with a Fader, an empty behaviour that only serves to start the
 * sequence. The speed is passed as a function, and a speed of zero is tested as a case of its own.
 */
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>The fade rule of the black screen, the titles and the joystick.</summary>
public class OverlayFadeTests
{
    private sealed class Fader : Behaviour { }

    private static (Engine e, UIImage img, Fader f) Scene()
    {
        UIImage img = null; Fader f = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Overlay");
            img = go.AddComponent<UIImage>();
            // Three different values, so a fade that overwrites a colour channel is caught by the
            // last check.
            img.color = new Color(0.2f, 0.3f, 0.4f, 0.5f);
            f = go.AddComponent<Fader>();
        });
        e.Frame(EngineRun.FrameTime);
        return (e, img, f);
    }

    [Theory]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0f, 1f, 3f)]
    [InlineData(0f, 0.5f, 8f)]
    public void A_fade_walks_from_its_start_to_within_a_step_of_its_end(float from, float to, float speed)
    {
        var (e, img, f) = Scene();
        var seq = f.StartSequence(OverlayFade.Run(e, img, from, to, () => speed));
        Assert.True(MathF.Abs(img.color.a - from) < 1e-5f, "The first frame of a fade shows its start level.");
        var seen = new List<float>();
        // The cap of 600 frames ends the loop if the fade never does; the slowest row needs about
        // 60.
        for (int i = 0; i < 600 && seq.IsRunning; i++) { e.Frame(EngineRun.FrameTime); seen.Add(img.color.a); }
        Assert.False(seq.IsRunning, "A fade with a positive speed ends.");
        int frames = seen.Count;
        // At speed 3 a fade takes about 60 / 3 = 20 frames, so 19 to 22 pass.
        Assert.InRange(frames, (int)(60f / speed) - 1, (int)(60f / speed) + 2);
        float last = seen[^1];
        // From 0 to 0.5 at speed 8 one step is 0.5 * 8 / 60, about 0.067, so a last level of 0.44
        // still passes.
        Assert.True(MathF.Abs(last - to) <= MathF.Abs(to - from) * speed / 60f + 1e-4f,
            $"The last level written lies within one step of the end, but it is {last}.");
        Assert.True(img.color.r == 0.2f && img.color.g == 0.3f && img.color.b == 0.4f, "A fade changes only the alpha.");
    }

    [Fact]
    public void A_fade_without_speed_ends_at_once_at_its_end_level()
    {
        var (e, img, f) = Scene();
        var seq = f.StartSequence(OverlayFade.Run(e, img, 0f, 0.5f, () => 0f));
        Assert.False(seq.IsRunning, "A fade whose speed is zero does not hang the sequence that waits for it.");
        Assert.Equal(0.5f, img.color.a);
    }
}
