using System.Diagnostics;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Content.Sounds.Synth;
using Creakhouse.Platform;

namespace Creakhouse.Bench;

/// <summary>
/// `sounds DIR`: makes every sound of the library, prints how long each took to make, and
/// writes each as a WAV into DIR to be listened to or checked (for example with `sox FILE -n stat`).
/// </summary>
public static class SoundRender
{
    public static void Run(string[] args)
    {
        string dir = args.Length > 0 ? args[0] : "sounds-out";
        Directory.CreateDirectory(dir);
        if (dir == "--prepare")
        {
            // A house load's share: every house sound made side by side, from cold.
            var cold = Stopwatch.StartNew();
            SoundLibrary.Prepare(SoundRig.HouseSounds);
            Console.WriteLine($"house sounds ({SoundRig.HouseSounds.Length}) made side by side in {cold.Elapsed.TotalMilliseconds:F0} ms");
            var menu = Stopwatch.StartNew();
            SoundLibrary.Get("screenSound");
            Console.WriteLine($"menu music made in {menu.Elapsed.TotalMilliseconds:F0} ms");
            return;
        }
        if (dir == "--twice")
        {
            for (int k = 0; k < 3; k++)
            {
                var sw0 = Stopwatch.StartNew(); Music.Menu(70); double m = sw0.Elapsed.TotalMilliseconds;
                sw0.Restart(); Reverb.Apply(new float[864000], 0.3f, 0.8f, 0f); double rv = sw0.Elapsed.TotalMilliseconds;
                Console.WriteLine($"menu music {m:F1} ms, reverb of 18 s {rv:F1} ms");
            }
            return;
        }
        double total = 0;
        foreach (var name in SoundLibrary.Names)
        {
            var sw = Stopwatch.StartNew();
            var clip = SoundLibrary.Get(name);
            double ms = sw.Elapsed.TotalMilliseconds;
            total += ms;
            Write(Path.Combine(dir, name + ".wav"), clip);
            Console.WriteLine($"{name,-18} {clip.length,6:F2} s {clip.channels} ch  made in {ms,7:F1} ms");
        }
        Console.WriteLine($"all sounds made in {total:F0} ms (one after another)");
    }

    private static void Write(string path, AudioClip clip)
    {
        var data = clip.Data;
        var stereo = new float[clip.samples * 2];
        for (int i = 0; i < clip.samples; i++)
        {
            stereo[i * 2] = data[i * clip.channels];
            stereo[i * 2 + 1] = data[i * clip.channels + clip.channels - 1];
        }
        using var rec = new WavRecorder(path, clip.frequency);
        rec.Write(stereo, clip.samples, clip.frequency);
    }
}
