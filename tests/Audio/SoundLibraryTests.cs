/*
 * Checks the made sounds and the way they are prepared ahead of use. The first class runs every
 * library name through limits on length, level and ending, and confirms that recipes are
 * repeatable. The second covers the library's note of the clips it hands out, clips whose samples
 * are made later on a worker, and the choice of what the house makes ahead.
 */
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class SoundLibraryTests
{
    public static TheoryData<string> Names() { var d = new TheoryData<string>(); foreach (var n in SoundLibrary.Names) d.Add(n); return d; }

    /// <summary>
    /// Names listed here are tested for a smooth join from end to start; all others must end near
    /// silence. A new looping sound has to be added, or it is judged as a one-shot.
    /// </summary>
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
        // Peak alone would let a single loud sample pass, so the average level is checked as well.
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
        // Samples are interleaved, so the last frame starts at (samples − 1) × channels. In stereo
        // with 100 frames that is index 198, and the channels end at 198 and 199.
        int ch = clip.channels, last = (clip.samples - 1) * ch;
        for (int c = 0; c < ch; c++)
        {
            float end = d[last + c];
            if (Loops.Contains(name))
            {
                // The step from the last frame back to the first is no bigger than steps inside the loop.
                float seam = MathF.Abs(d[c] - end), typical = 0f;
                // Despite its name, typical ends up as the largest step between neighbouring
                // frames of this channel, and the seam may not exceed it.
                for (int i = ch; i < d.Length; i += ch) typical = MathF.Max(typical, MathF.Abs(d[i + c] - d[i - ch + c]));
                Assert.True(seam <= typical, $"{name} should loop without a click (seam {seam:F4}, largest step {typical:F4})");
            }
            else Assert.True(MathF.Abs(end) < 0.01f, $"{name} should end at silence, not {end:F4}");
        }
    }

    [Fact]
    public void The_same_recipe_makes_the_same_sound_every_time()
    {
        // The recipes are compared sample by sample, while the library must return the very same
        // clip object for a repeated name.
        Assert.Equal(Creaks.Door(90), Creaks.Door(90));
        Assert.Equal(Steps.Gravel(84), Steps.Gravel(84));
        Assert.NotEqual(Steps.Gravel(84), Steps.Gravel(85));
        Assert.Same(SoundLibrary.Get("doorCreak1"), SoundLibrary.Get("doorCreak1"));
        Assert.Null(SoundLibrary.Get("no such sound"));
    }
}

public class SoundsMadeAheadTests
{
    [Fact]
    public void A_build_notes_each_clip_it_is_handed_once_in_order_and_noting_stops_after()
    {
        SoundLibrary.NoteHandedOut();
        var creak = SoundLibrary.Get("doorCreak2");
        var hunt = SoundLibrary.Get("huntingMusic");
        SoundLibrary.Get("doorCreak2");
        SoundLibrary.Get("no such sound");
        // The repeated doorCreak2 and the unknown name leave no entry. Reading the list also ends
        // the noting, so doorShut, asked for afterwards, isn't in the next one.
        Assert.Equal(new[] { creak, hunt }, SoundLibrary.HandedOut());
        SoundLibrary.Get("doorShut");
        Assert.Empty(SoundLibrary.HandedOut());
    }

    [Fact]
    public void Clips_made_one_by_one_on_a_worker_are_made_once_with_their_own_samples()
    {
        int made = 0;
        // Making runs on a worker, so the counter is raised with Interlocked. It shows how often
        // the samples are really made.
        var a = AudioClip.Later("a", 1, 48000, () => { Interlocked.Increment(ref made); return new[] { 0.25f, -0.5f }; });
        var b = AudioClip.Later("b", 1, 48000, () => { Interlocked.Increment(ref made); return new[] { 0.75f }; });
        // The list holds a twice and a null: the repeat must not make a again, and the null must
        // be passed over.
        SoundLibrary.PrepareOneByOne(new[] { a, b, a, null }).Wait();
        Assert.True(a.IsReady && b.IsReady);
        Assert.Equal(new[] { 0.25f, -0.5f }, a.Data.ToArray());
        Assert.Equal(new[] { 0.75f }, b.Data.ToArray());
        Assert.Equal(2, made);
    }

    [Fact]
    public void The_house_makes_ahead_what_it_holds_but_not_the_music_it_never_plays()
    {
        var held = new[] { SoundLibrary.Get("huntingMusic"), SoundLibrary.Get("BookMusic"), SoundLibrary.Get("doorCreak1") };
        // BookMusic is left out though it is held, and the rest keep their order.
        var started = SoundRig.HeldToMake(held);
        Assert.Equal(new[] { "huntingMusic", "doorCreak1" }, started.Select(c => c.name));
    }
}
