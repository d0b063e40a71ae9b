/*
 * Drops, places and triggers noise makers near the Hunter and checks what she hears, which markers
 * remain and whether a sound plays. Make wraps HunterFixture in a Yard that also holds the marker
 * template; tests add their own objects through its callback, mostly with Vase or DropOnGround.
 * They then advance the engine until a condition holds or a time limit runs out. Markers come in
 * two names, Noise.Marker for the newest noise and Noise.OldMarker for the one before, and most
 * checks count the live ones of each.
 */
using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>The shared noise mechanism on a floor with the Hunter standing on it: falling things, markers, her hearing.</summary>
public class SensesNoiseTests
{
    private sealed class Yard
    {
        public Engine engine;
        public EnemyAIVorla brain;
        public GameObject marker;
        public Scene scene => engine.scene;
    }

    /// <summary>
    /// The order matters here. The marker is set before the extra callback runs, because the
    /// objects built there take y.marker.transform. The engine and the brain are filled in only
    /// after the fixture returns, so a callback that reads y.engine, y.scene or y.brain while
    /// building finds nothing.
    /// </summary>
    private static Yard Make(Action<Scene, Yard> extra = null)
    {
        var y = new Yard();
        var f = HunterFixture.Make(extra: s =>
        {
            y.marker = HouseNoise.MarkerTemplate();
            extra?.Invoke(s, y);
        });
        y.engine = f.engine;
        y.brain = f.brain;
        return y;
    }

    private static GameObject Vase<T>(Scene s, Yard y, string name, Vector3 at) where T : Behaviour, new()
    {
        var go = s.CreateObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.8f, 0.4f);
        // The collider is 0.8 m high and raised by half of that, so the object's position is the
        // underside of the vase: one placed at y = 2 has 2 m to fall.
        go.GetComponent<BoxCollider>().center = new Vector3(0, 0.4f, 0);
        return HouseNoise.Falling<T>(go, standsOnFloor: false, 2f, null, y.marker.transform, null);
    }

    /// <summary>
    /// Leaves out destroyed and inactive objects, which a search by name might still turn up.
    /// </summary>
    private static int Count(Scene s, string name) => s.FindAllByName(name).Count(o => GameObject.Alive(o) && o.activeInHierarchy);

    [Fact]
    public void AFallingVaseCallsHerOnceLeavesAMarkerAndIsLeftForTheTidyUp()
    {
        GameObject vase = null;
        var y = Make((s, y) => vase = Vase<objectFallFloor>(s, y, "Vas", new Vector3(5, 2f, 5)));
        // Puts her in the middle of a search pause, three seconds in, so that the checks below
        // show the noise resetting it and do not pass on untouched defaults.
        y.brain.startTimerSearch = y.brain.VorlaSearching = true;
        y.brain.timerSearch = 3f;
        Assert.True(y.engine.AdvanceUntil(() => y.brain.vorlaHearObject, 3f), "The vase should reach the floor and be heard.");
        Assert.False(y.brain.startTimerSearch || y.brain.VorlaSearching, "A noise ends her search pause.");
        Assert.Equal(0f, y.brain.timerSearch);
        var marker = y.scene.Find(Noise.Marker);
        Assert.NotNull(marker);
        Assert.True(Vector3.Distance(marker.transform.position, vase.transform.position) < 1f, "The marker lies where the vase landed.");
        Assert.True(vase.GetComponent<Rigidbody>().isKinematic, "A landed vase lies still.");
        // Gives the landed vase time to be renamed. The checks that follow also show that its
        // single marker outlasts this wait and has not turned into an old one.
        y.engine.Advance(5.5f);
        Assert.Equal("Vas(Clone)", vase.name);
        Assert.Equal(1, Count(y.scene, Noise.Marker));
        Assert.Equal(0, Count(y.scene, Noise.OldMarker));
    }

    [Fact]
    public void TwoNoisesRenameTheFirstMarkerAndRemoveItHalfASecondLater()
    {
        // The drops are 1 m and 3 m, so the first vase lands clearly ahead of the second and there
        // is a moment with exactly one marker to catch. They stand 10 m apart and cannot touch.
        var y = Make((s, y) =>
        {
            Vase<ObjectFallFloorMultiple>(s, y, "First", new Vector3(5, 1f, 5));
            Vase<ObjectFallFloorMultiple>(s, y, "Second", new Vector3(-5, 3f, 5));
        });
        Assert.True(y.engine.AdvanceUntil(() => Count(y.scene, Noise.Marker) == 1, 2f), "The first landing leaves a marker.");
        // The object itself is kept, so that the test can show it was renamed and not replaced by
        // another object with the old name.
        var first = y.scene.Find(Noise.Marker);
        Assert.True(y.engine.AdvanceUntil(() => Count(y.scene, Noise.OldMarker) == 1, 2f), "The second landing renames the first marker.");
        Assert.Equal(Noise.OldMarker, first.name);
        Assert.NotSame(first, y.scene.Find(Noise.Marker));
        // Slightly longer than the half second an old marker is left standing.
        y.engine.Advance(0.6f);
        Assert.Equal(0, Count(y.scene, Noise.OldMarker));
        Assert.Equal(1, Count(y.scene, Noise.Marker));
    }

    [Theory]
    [InlineData(true, 1)]    // a falling house object still marks
    [InlineData(false, 0)]   // a creaking board leaves no marker, only her hearing
    public void WithOnlyAnOldMarkerAboutItIsRemovedAndOnlyFallingHouseObjectsMark(bool houseObject, int newMarkers)
    {
        var y = Make();
        // Only an old marker is placed, with no current one, which is the case that Rotate reports
        // as OldRemoved.
        var old = y.engine.Instantiate(y.marker, new Vector3(9, 0, 9), Quaternion.Identity);
        old.name = Noise.OldMarker;
        var member = y.scene.CreateObject("Member");
        Behaviour b = member.AddComponent<VorlaHear>();
        // Rotate is called directly, without a fall or a step. Both rows must return the same
        // result; the houseObject argument decides only whether a new marker is put down.
        var how = Noise.Rotate(b, y.marker.transform, houseObject, null);
        Assert.Equal(Noise.Rotation.OldRemoved, how);
        // The removal is checked after a frame has passed, not straight after the call.
        y.engine.Frames(1);
        Assert.False(GameObject.Alive(old), "The old marker is gone.");
        Assert.Equal(newMarkers, Count(y.scene, Noise.Marker));
    }

    [Fact]
    public void ACreakingBoardWithOnlyAnOldMarkerSendsHerToTheFirstWaypoint()
    {
        GameObject board = null;
        var y = Make((s, y) =>
        {
            board = s.CreateObject("KnarrandeGolv1");
            board.transform.position = new Vector3(10, 0.5f, -10);
            var box = board.AddComponent<BoxCollider>();
            box.isTrigger = true; box.size = new Vector3(3, 1, 3);
            var hear = board.AddComponent<VorlaHear>();
            hear.spawnObject = y.marker.transform;
        });
        // This link cannot be made in the callback above, since y.brain is still null while the
        // scene is being built.
        board.GetComponent<VorlaHear>().Vorla = y.brain.gameObject;
        y.engine.Frames(2);
        var old = y.engine.Instantiate(y.marker, new Vector3(9, 0, 9), Quaternion.Identity);
        old.name = Noise.OldMarker;
        y.brain.enabled = true;
        var player = y.scene.Find("Player");
        // Sets the player in the middle of the board's trigger, which covers 3 by 3 m from the
        // floor up to 1 m.
        player.transform.position = new Vector3(10, 0, -10);
        // Either sign ends the wait. The two frames after it let the rest of the reaction follow
        // before the test asks for both.
        Assert.True(y.engine.AdvanceUntil(() => y.brain.vorlaHearObject || y.brain.target?.name == "Nav1", 1f), "Stepping on the board should be heard.");
        y.engine.Frames(2);
        Assert.Equal(0, Count(y.scene, Noise.Marker));
        Assert.Equal("Nav1", y.brain.target.name);
        Assert.True(y.brain.vorlaHearObject, "She still goes to the noise.");
        Assert.Equal(y.brain.vorlasVarSpeed, y.scene.Find("VorlaParent").GetComponent<NavMeshAgent>().speed, 3);
    }

    [Fact]
    public void ADroppedItemThatFallsOutOfTheHouseIsPutBackAtTheResetPoint()
    {
        GameObject item = null;
        var y = Make((s, y) =>
        {
            // The item starts at y = 8 above a trigger that spans y = 4 to 6, so it falls in by
            // itself. The reset point is some 20 m away, so coming within 1.5 m of it cannot
            // happen by falling. The margin leaves room for the item to move on after it is put
            // back.
            s.CreateObject("ObjectResetPoint").transform.position = new Vector3(3, 1, 3);
            var pit = s.CreateObject("ResetFloor");
            pit.tag = Noise.ResetFloorTag;
            pit.transform.position = new Vector3(-10, 5, -10);
            var box = pit.AddComponent<BoxCollider>();
            box.isTrigger = true; box.size = new Vector3(2, 2, 2);
            item = s.CreateObject("Hammer");
            item.transform.position = new Vector3(-10, 8, -10);
            item.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
            HouseNoise.Falling<HandObjectFalls>(item, false, 1f, null, y.marker.transform, null);
        });
        Assert.True(y.engine.AdvanceUntil(() => Vector3.Distance(item.transform.position, new Vector3(3, 1, 3)) < 1.5f, 3f),
            "An item that drops into the reset floor should come back to the reset point.");
    }

    // A box dropped onto a slab of ground of one kind, beside the Hunter's floor.
    private static (Yard y, Behaviour member) DropOnGround(Type member, string groundTag)
    {
        Behaviour made = null;
        // An all-zero clip of 4000 samples at 22050 a second, about 0.18 s long. It is inaudible
        // but still takes up a voice, which is what the test counts.
        var clip = AudioClip.Create("thud", new float[4000], 1, 22050);
        var y = Make((s, y) =>
        {
            var ground = s.CreateObject("Ground");
            ground.tag = groundTag;
            // The slab's top is at y = 1 and the underside of the box at 2.25, so the box falls
            // 1.25 m and meets this ground, not the Hunter's own floor.
            ground.transform.position = new Vector3(10, 0.5f, 10);
            ground.AddComponent<BoxCollider>().size = new Vector3(3, 1, 3);
            var box = s.CreateObject("Box");
            box.transform.position = new Vector3(10, 2.5f, 10);
            box.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
            // The member type is known only at run time, so the generic method has to be closed
            // over it by reflection. Looking it up by name alone works as long as Falling has no
            // overloads; a second one would make GetMethod throw.
            var falling = typeof(HouseNoise).GetMethod(nameof(HouseNoise.Falling)).MakeGenericMethod(member);
            falling.Invoke(null, new object[] { box, false, 1f, null, y.marker.transform, clip });
            // The search covers children and inactive objects and wants the exact type, so a
            // subclass would not be taken for the member under test.
            made = box.GetComponentsInChildren<Behaviour>(true).FirstOrDefault(b => b.GetType() == member);
            if (made is boxFall b) b.boxLjud = clip;
            if (made is onlySound o) o.ObjectLjud = clip;
        });
        return (y, made);
    }

    /// <summary>
    /// Hearing and sounding are separate answers: noiceObjectFalls on "grus" is heard without a
    /// sound, while boxFall on "Terrain" sounds without being heard.
    /// </summary>
    [Theory]
    [InlineData(typeof(objectFallFloor), "golv", true, true)]
    [InlineData(typeof(objectFallFloor), "Terrain", false, false)]
    [InlineData(typeof(HandObjectFalls), "grus", false, false)]
    [InlineData(typeof(KartongMakeSound), "golv", true, true)]
    [InlineData(typeof(noiceObjectFalls), "grus", true, false)]
    [InlineData(typeof(noiceObjectFalls), "Terrain", false, false)]
    [InlineData(typeof(boxFall), "Terrain", false, true)]
    [InlineData(typeof(boxFall), "grus", false, false)]
    [InlineData(typeof(onlySound), "golv", false, true)]
    [InlineData(typeof(onlySound), "Terrain", false, false)]
    public void Each_noise_maker_answers_only_the_ground_kinds_it_knows(Type member, string groundTag, bool heard, bool sounds)
    {
        var (y, made) = DropOnGround(member, groundTag);
        // Only the box may sound: the Hunter's own voices are switched off.
        foreach (var src in y.brain.gameObject.GetComponentsInChildren<AudioSource>(true)) src.enabled = false;
        // Voices already active are the baseline; only a rise above it counts as the box sounding.
        int before = y.engine.Audio.ActiveVoices;
        bool sounded = false;
        // The thud is short, so the condition latches it: once a check has seen an extra voice,
        // sounded stays true. The wait ends early only when there was a sound and the hearing is
        // as expected. Rows that expect silence therefore run the full 2 s, which gives a wrong
        // sound time to show up.
        y.engine.AdvanceUntil(() => (sounded |= y.engine.Audio.ActiveVoices > before) && y.brain.vorlaHearObject == heard, 2f);
        // A row that expects a sound but no hearing can stop as soon as the sound starts; this
        // leaves a late hearing time to appear and fail the test.
        y.engine.Advance(0.2f);
        Assert.True(made != null, $"the box carries its {member.Name}");
        Assert.True(y.brain.vorlaHearObject == heard, $"a {member.Name} landing on \"{groundTag}\" is {(heard ? "" : "not ")}heard by the Hunter");
        Assert.True(sounded == sounds, $"a {member.Name} landing on \"{groundTag}\" {(sounds ? "sounds" : "makes no sound")}");
    }
}
