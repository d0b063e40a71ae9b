using Creakhouse.Game.Content.Sounds;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class SoundLibraryTests
{
    public static TheoryData<string> Names() { var d = new TheoryData<string>(); foreach (var n in SoundLibrary.Names) d.Add(n); return d; }

    private static readonly string[] Loops = { "roomTone1", "roomTone2", "roomTone3", "nightSound", "crickets", "wind", "forest", "screenSound", "Music", "BookMusic", "huntingMusic" };

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_made_audible_and_within_full_scale(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.Equal(name, clip.name);
        Assert.True(clip.length > 0.05f && clip.length < 30f, $"{name} should last a sensible time, not {clip.length} s");
        float peak = 0f;
        double energy = 0;
        foreach (var v in clip.Data) { peak = MathF.Max(peak, MathF.Abs(v)); energy += v * v; }
        double rms = Math.Sqrt(energy / clip.Data.Length);
        Assert.InRange(peak, 0.15f, 1f);
        Assert.True(rms > 0.005, $"{name} should carry some sound, not a lone spike (rms {rms:F4})");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_ends_quietly_or_runs_into_its_own_start(string name)
    {
        var clip = SoundLibrary.Get(name);
        var d = clip.Data;
        int ch = clip.channels, last = (clip.samples - 1) * ch;
        for (int c = 0; c < ch; c++)
        {
            float end = d[last + c];
            if (Loops.Contains(name))
            {
                // The step from the last frame back to the first is no bigger than steps inside the loop.
                float seam = MathF.Abs(d[c] - end), typical = 0f;
                for (int i = ch; i < d.Length; i += ch) typical = MathF.Max(typical, MathF.Abs(d[i + c] - d[i - ch + c]));
                Assert.True(seam <= typical, $"{name} should loop without a click (seam {seam:F4}, largest step {typical:F4})");
            }
            else Assert.True(MathF.Abs(end) < 0.01f, $"{name} should end at silence, not {end:F4}");
        }
    }

    [Fact]
    public void The_same_recipe_makes_the_same_sound_every_time()
    {
        Assert.Equal(Creaks.Door(90), Creaks.Door(90));
        Assert.Equal(Steps.Gravel(84), Steps.Gravel(84));
        Assert.NotEqual(Steps.Gravel(84), Steps.Gravel(85));
        Assert.Same(SoundLibrary.Get("doorCreak1"), SoundLibrary.Get("doorCreak1"));
        Assert.Null(SoundLibrary.Get("no such sound"));
    }
}
