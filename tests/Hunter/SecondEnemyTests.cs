/*
 * Checks the second enemy, from the look of its figure to how it opens doors, strikes and leaves
 * an unalerted player alone. Make builds the scene, lets it run two frames and hands back the
 * engine, the brain, the player and the door if one was asked for; each behaviour test then drives
 * the engine frame by frame or by a span of seconds and reads the brain's flags or the door's
 * clips. The last test needs no engine, as it reads the source files as text.
 */
using System.Numerics;
using Creakhouse.Game.Content.Maniac;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;


namespace Creakhouse.Tests.Hunter;

public class SecondEnemyTests
{
    // A floor, the nineteen waypoints far off in a row, the player, and the second enemy built as the house builds it,
    // facing +Z; a door leaf (its tag and its clips) can stand 2 m in front of it.
    private static (Engine e, AIfollow brain, GameObject player, Creakhouse.Platform.Animation door) Make(string doorTag = null, Vector3? playerAt = null)
    {
        AIfollow brain = null;
        GameObject player = null;
        Creakhouse.Platform.Animation door = null;
        var e = EngineRun.WithScene(s =>
        {
            var floor = s.CreateObject("Golv");
            floor.tag = "golv";
            floor.transform.position = new Vector3(0, -0.25f, 0);
            floor.AddComponent<BoxCollider>().size = new Vector3(80, 0.5f, 80);
            // The row runs from x = -27 for Nav1 to x = 27 for Nav19, 30 m behind the enemy, so
            // that no waypoint lies near the door or the player.
            for (int k = 1; k <= 19; k++) s.CreateObject("Nav" + k).transform.position = new Vector3(-30f + 3f * k, 0f, -30f);
            player = s.CreateObject("Player");
            player.tag = "Player";
            player.transform.position = playerAt ?? new Vector3(0, 0, 30);
            var cc = player.AddComponent<CharacterController>();
            cc.height = 1.8f; cc.radius = 0.4f; cc.center = new Vector3(0, 0.9f, 0);
            if (doorTag != null)
            {
                var leaf = s.CreateObject("Leaf");
                leaf.tag = doorTag;
                leaf.transform.position = new Vector3(0, 1.5f, 2f);
                leaf.AddComponent<BoxCollider>().size = new Vector3(2f, 3f, 0.1f);
                door = leaf.AddComponent<Creakhouse.Platform.Animation>();
                // The leaf carries the clips of all four door kinds, so a test can tell the right
                // clip from a wrong one. At 5 s each, a clip is still playing when the test looks.
                foreach (var clip in new[] { "InnerdoorOpen", "InnerdoorLeftOpen", "VgarderobDoorOpen", "HgarderobDoorOpen" })
                    door.AddClip(new AnimationClip(clip) { length = 5f }.Position("", (0f, Vector3.Zero), (5f, Vector3.Zero)));
            }
            // A fixed seed keeps whatever is drawn at random the same from run to run.
            brain = ManiacBuilder.Build(s, Vector3.Zero).brain;
        }, seed: 3);
        e.Frames(2);
        return (e, brain, player, door);
    }

    /// <summary>His figure is his own: named parts of smooth surfaces (the sack, the apron and its blood, the machete in
    /// his right fist), none of her materials, between 3,000 and 10,000 triangles.</summary>
    [Fact]
    public void His_figure_is_his_own_named_parts_within_a_triangle_budget()
    {
        var (_, brain, _, _) = Make();
        var model = brain.animationHolder.transform;
        string[] parts =
        {
            "Body/Hips/Belt", "Body/Hips/Torso/Chest", "Body/Hips/Torso/Apron", "Body/Hips/Torso/Stains", "Body/Hips/Torso/Head/Tilt/Sack",
            "Body/Hips/Torso/Head/Tilt/Holes", "Body/Hips/Torso/ArmR/ForearmR/HandR", "Body/Hips/Torso/ArmR/ForearmR/HandR/ManiacHandSmash/Edge",
            "Body/Hips/LegL/ShinL/BootL",
        };
        foreach (var path in parts)
            Assert.True(model.Find(path)?.gameObject.GetComponent<MeshRenderer>()?.mesh != null, $"his part \"{path}\" should be there with its mesh");
        // Passing true takes in inactive children too, so hidden parts count towards the budget
        // and the material check.
        var renderers = brain.animationHolder.GetComponentsInChildren<MeshRenderer>(true);
        Assert.DoesNotContain(renderers, r => r.sharedMaterial.name.StartsWith("vorla"));
        // The triangles array holds three indices for each triangle.
        int triangles = renderers.Sum(r => r.mesh.triangles.Length / 3);
        Assert.True(triangles is > 3000 and < 10000, $"his figure has {triangles} triangles");
    }

    [Theory]
    [InlineData("doorClosed", false, "InnerdoorOpen")]
    [InlineData("doorLeftClosed", false, "InnerdoorLeftOpen")]
    [InlineData("doorClosed", true, "InnerdoorOpen")]
    [InlineData("garderobDoorV", true, "VgarderobDoorOpen")]
    [InlineData("garderobDoorH", true, "HgarderobDoorOpen")]
    public void A_door_it_faces_for_three_seconds_is_opened_with_the_clip_of_its_kind(string tag, bool hunting, string clip)
    {
        var (e, brain, _, door) = Make(tag);
        if (hunting) brain.Alert();
        // Keeps the enemy standing before the door. The stop is set again ahead of each frame, so
        // a brain that lets the agent go in one frame cannot walk it away in the next. At 60
        // frames a second, 2.8 s is 168 frames and the further 0.4 s is 24, which puts the two
        // checks on either side of the three seconds.
        void Hold(float seconds)
        {
            for (int i = 0; i < seconds * 60f; i++) { brain.navComponent.isStopped = true; e.Frame(EngineRun.FrameTime); }
        }
        Hold(2.8f);
        Assert.False(door.IsPlaying(clip), $"Facing the door for 2.8 s it should not have opened it yet ({tag}).");
        Hold(0.4f);
        Assert.True(door.IsPlaying(clip), $"Facing the door for 3.2 s it should have played \"{clip}\" on it ({tag}, hunting {hunting}).");
    }

    [Theory]
    [InlineData("garderobDoorV")]
    [InlineData("doorOpen")]
    public void On_patrol_it_leaves_wardrobe_doors_and_open_doors_alone(string tag)
    {
        var (e, brain, _, door) = Make(tag);
        // Six seconds is twice the time a door needs to be faced, so a door that is still shut was
        // left alone and not merely waited for. The wardrobe tag used here does open in the test
        // above, once the enemy is hunting.
        for (int i = 0; i < 6 * 60; i++) { brain.navComponent.isStopped = true; e.Frame(EngineRun.FrameTime); }
        foreach (var clip in new[] { "InnerdoorOpen", "InnerdoorLeftOpen", "VgarderobDoorOpen", "HgarderobDoorOpen" })
            Assert.False(door.IsPlaying(clip), $"On patrol it should not play \"{clip}\" on a door tagged {tag}.");
    }

    [Fact]
    public void Within_reach_it_strikes_once_at_a_time_and_its_blow_lands_once()
    {
        var (e, brain, player, _) = Make(playerAt: new Vector3(0, 0, 2.5f));
        // Counted before the alert, so that sequences already running are not taken for strikes.
        int before = e.Sequences.Count;
        brain.Alert();
        int most = 0;
        for (int i = 0; i < 120; i++)
        {
            e.Frame(EngineRun.FrameTime);
            // Keeps the highest number of extra sequences seen in any of the 120 frames. Looking
            // only at the end would miss two strikes that overlapped and finished; a result of 1
            // means a strike ran and no second one ran beside it.
            most = Math.Max(most, e.Sequences.Count - before);
        }
        Assert.True(brain.strikeLanded, "A player 2.5 m away should have been struck.");
        Assert.Equal(1, most);
    }

    [Fact]
    public void Unalerted_it_never_hunts_however_close_the_player_stands()
    {
        // The player stands a metre closer than in the strike test, so distance cannot be the
        // reason that nothing happens.
        var (e, brain, _, _) = Make(playerAt: new Vector3(0, 0, 1.5f));
        e.Advance(12f);
        Assert.False(brain.seePlayer || brain.attackingPlayer || brain.strikeLanded, "Without an alert it should leave the player alone.");
    }

    [Theory]
    [InlineData("hunter/AIfollow", "EnemyAIVorla")]
    [InlineData("hunter/maniac", "EnemyAIVorla")]
    [InlineData("hunter/EnemyAIVorla", "AIfollow")]
    [InlineData("hunter/EnemyEye", "AIfollow")]
    public void The_two_enemies_never_read_each_others_fields(string filesStartingWith, string otherType)
    {
        var root = SourceTree.Root();
        // Files are picked by the start of their path below src/game, with backslashes turned into
        // slashes so that the prefixes match on Windows as well. The search is over plain text:
        // even a comment that mentions the other type fails the test.
        var files = SourceTree.CSharpFiles(root, "src/game/hunter")
            .Where(f => Path.GetRelativePath(Path.Combine(root, "src/game"), f).Replace('\\', '/').StartsWith(filesStartingWith, StringComparison.Ordinal))
            .ToList();
        // Without this check a renamed or moved file would leave an empty list, and the loop would
        // pass without having read anything.
        Assert.NotEmpty(files);
        foreach (var f in files)
            Assert.DoesNotContain(otherType, File.ReadAllText(f));
    }
}
