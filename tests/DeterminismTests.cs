/*
 * Checks that a headless run depends on nothing but its seed and script. A small scene of random
 * wanderers and the scripted house are each run twice and compared through StateHash. Each also
 * gets a run that must end differently, since a hash blind to the state would make the equal pair
 * worthless. The last test searches the source text for ways to read the clock or unseeded chance.
 */
using System.Numerics;
using Creakhouse.Desktop.Harness;
using Creakhouse.Desktop.Headless;
using Creakhouse.Game.Content;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests;

/// <summary>A headless run with the same seed and script ends in the same state, down to the last bit.</summary>
[Collection(ProcessState.Name)]
public class DeterminismTests
{
    /// <summary>Wanders by random steps, sometimes drops a copy of a template and sometimes waits a random while.</summary>
    private sealed class Wanderer : Behaviour
    {
        public GameObject template;
        public int drops;
        public float restUntil;
        public Vector3 heading;

        protected internal override void Start() => StartSequence(Turning());

        protected internal override void Update()
        {
            // A resting wanderer draws no numbers here, so how many are drawn in a frame depends
            // on earlier draws. One early difference therefore spreads through the rest of the
            // run.
            if (Time.time < restUntil) return;
            transform.position += heading * Time.deltaTime + new Vector3(Random.Range(-0.1f, 0.1f), 0, Random.Range(-0.1f, 0.1f));
            if (Random.Range(0, 40) == 0)
            {
                drops++;
                var copy = Instantiate(template, transform.position, Mathx.Euler(0, Random.Range(0f, 360f), 0));
                // The copies go after 0.2 to 2 s, well inside the run, so delayed removal is part
                // of what must repeat.
                Destroy(copy, Random.Range(0.2f, 2f));
            }
            if (Random.value < 0.01f) restUntil = Time.time + Random.Range(0.1f, 0.5f);
        }

        private IEnumerator<Wait> Turning()
        {
            // The loop has no end of its own; the wait of at least 0.2 s in each round is what
            // hands control back to the engine.
            while (true)
            {
                heading = Mathx.Rotate(Mathx.Euler(0, Random.Range(0f, 360f), 0), Mathx.Forward);
                yield return Wait.Seconds(Random.Range(0.2f, 1f));
            }
        }
    }

    /// <summary>
    /// Builds a new engine for each call, so nothing but the seed differs between runs.
    /// </summary>
    private static string WanderRun(int seed)
    {
        var template = GameObject.CreateTemplate("Pebble");
        var engine = EngineRun.WithScene(s =>
        {
            for (int i = 0; i < 5; i++) s.CreateObject("Wanderer" + i).AddComponent<Wanderer>().template = template;
        }, seed);
        engine.Frames(600);
        return StateHash.Of(engine);
    }

    [Fact]
    public void A_seeded_scene_of_random_walkers_repeats_exactly()
    {
        Assert.True(WanderRun(11) == WanderRun(11), "two runs with seed 11 should end in the same state");
        Assert.True(WanderRun(11) != WanderRun(12), "another seed should end elsewhere, or the hash does not see the state");
    }

    /// <summary>
    /// Waits for the player to be active before it steers. An axis keeps its value until it is set
    /// again, so the walk goes on while the mouse turns the view and stops at "axis Vertical off".
    /// </summary>
    private const string HouseScript = """
        seed 7
        scene Scene
        until Player.active == true within 60
        axis Vertical 1
        axis Horizontal 0.3
        wait 2
        axis "Mouse X" 0.5
        wait 1
        axis Vertical off
        wait 1
        """;

    private static string HouseRun(string script = HouseScript)
    {
        var engine = new Engine(SettingsStore.InMemory(), 7);
        engine.Log.Sink = static _ => { };
        GameContent.Register(engine);
        using var host = new HeadlessHost(engine);
        engine.LoadSceneNow(GameContent.MenuScene);
        var result = new HarnessRunner(host).Run(script);
        // Two runs that broke off at the same step could still have equal hashes, so a script that
        // fails must fail the test.
        Assert.True(result.ExitCode == 0, "the house script should run: " + string.Join("\n", result.Problems));
        return StateHash.Of(engine);
    }

    [Fact]
    public void The_house_with_the_same_seed_and_script_ends_in_the_same_state()
    {
        string first = HouseRun();
        Assert.True(first == HouseRun(), "two seeded runs of the house with one script should end in the same state");
        // The replacement needs the exact words of the script line. If that line is reworded, the
        // script stays unchanged and this check fails.
        Assert.True(first != HouseRun(HouseScript.Replace("axis Vertical 1", "axis Vertical -1")),
            "walking the other way should end elsewhere, or the hash does not see the player");
    }

    /// <summary>
    /// Matched as plain text with case, so a word inside a comment or a string counts as well.
    /// </summary>
    private static readonly string[] ClockAndChance =
    {
        "DateTime.Now", "DateTime.UtcNow", "DateTime.Today", "DateTimeOffset.Now", "DateTimeOffset.UtcNow", "Stopwatch",
        "Environment.TickCount", "new Random(", "Random.Shared", "System.Random", "Guid.NewGuid", "RandomNumberGenerator",
    };

    [Fact]
    public void No_engine_or_game_code_reads_the_clock_or_an_unseeded_generator()
    {
        string root = SourceTree.Root();
        var found = new List<string>();
        foreach (var dir in new[] { "src/platform", "src/game" })
            foreach (var file in SourceTree.CSharpFiles(root, dir))
            {
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                    foreach (var word in ClockAndChance)
                        if (lines[i].Contains(word, StringComparison.Ordinal))
                            found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {word}");
            }
        Assert.True(found.Count == 0, "game and engine time must come from the engine clock and chance from Engine.Random:\n" + string.Join("\n", found));
    }
}
