/*
 * Checks how the Hunter searches the six hiding places: which one she turns to, how long she waits
 * there, and how the day then ends. Build makes a scene with an approach point for each place, and
 * views, sounds and an end-of-day controller for the beds, then wires them to her brain. A test
 * marks the player as hidden through Flag or HideNearHer, sets what she knows of him, lets game
 * time run, and reads the brain's flags, the views, the clip counts and the black screen.
 */
using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

public class HidingSearchTests
{
    // The six hiding places in the order she turns to them: three beds, the two coffins, the car.
    private static readonly string[] Places = { "bed1", "bed2", "bed3", "coffin", "coffinBY", "car" };

    /// <summary>
    /// Holds what Build made, so that a test can compare her target and heading with the very
    /// objects she was given.
    /// </summary>
    private sealed class Rig
    {
        public HunterFixture f;
        public readonly Transform[] points = new Transform[6];
        public readonly BedView[] views = new BedView[3];
        public GameObject blackScreen;
        public EnemyAIVorla Brain => f.brain;
        public int Starts(string clip) => f.engine.Audio.Starts[clip];
    }

    // Her approach points lie around her on a ring of radius 3, place k at k × 60°; each bed has a view
    // and a sound holder whose capture clip is named after the bed; the game controller's under-bed
    // end of day shows its black screen once it runs.
    private static Rig Build()
    {
        // The objects made inside the callback are kept in r, banks and controller because the
        // brain can be reached only after Make has returned.
        var r = new Rig();
        var banks = new GameObject[3];
        GameObject controller = null;
        r.f = HunterFixture.Make(extra: s =>
        {
            for (int k = 0; k < 6; k++)
            {
                // The angle is measured from z towards x: place 0 is at (0,0,3), place 1 at about
                // (2.6,0,1.5) and place 3 at (0,0,-3). Neighbours are 60° apart, so a heading
                // within half a degree of one cannot be mistaken for another.
                float a = k * MathF.PI / 3f;
                var p = s.CreateObject(Places[k] + "Approach");
                p.transform.position = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 3f;
                r.points[k] = p.transform;
            }
            for (int i = 0; i < 3; i++)
            {
                var cam = s.CreateObject($"BedCam{i + 1}");
                r.views[i] = (BedView)cam.AddComponent(i switch { 0 => typeof(bedEyes), 1 => typeof(bedEyes2), _ => typeof(bedEyes3) });
                banks[i] = s.CreateObject($"BedSound{i + 1}");
                // The clip is 480 silent samples, 10 ms at 48000 a second. What matters is its
                // name, by which Starts tells the beds apart.
                banks[i].AddComponent<soundEffectsBeds>().PCaught = AudioClip.Create($"caughtUnderBed{i + 1}", new float[480], 1, 48000);
            }
            controller = s.CreateObject("GameController");
            var underBed = controller.AddComponent<playerCaughtUnderBed>();
            r.blackScreen = s.CreateObject("BlackScreen");
            // It starts switched off, so finding it active later shows that the end of the day has
            // run.
            r.blackScreen.SetActive(false);
            underBed.blackScreenTexture = r.blackScreen;
            underBed.fadeBlackSpeed2 = 1f;
        });
        var b = r.f.brain;
        b.bedtargetTemp1 = r.points[0]; b.bedtargetTemp2 = r.points[1]; b.bedtargetTemp3 = r.points[2];
        b.coffintargetTemp4 = r.points[3]; b.coffintargetTempBY = r.points[4]; b.cartargetTemp = r.points[5];
        b.bedCam1 = r.views[0].gameObject; b.bedCam2 = r.views[1].gameObject; b.bedCam3 = r.views[2].gameObject;
        b.soundHolder1 = banks[0]; b.soundHolder2 = banks[1]; b.soundHolder3 = banks[2];
        b.gameController = controller;
        // One frame runs with everything wired before a test changes anything.
        r.f.engine.Frames(1);
        return r;
    }

    // The player stands this far in front of her and then hides (his object switched off) in place k.
    private static void HideNearHer(Rig r, float metres, int k)
    {
        // The frame runs while he is still switched on at his new position. Hiding and marking
        // come after it with no frame between them, so the caller must let time run before reading
        // her reaction.
        r.f.player.transform.position = new Vector3(0f, 0f, metres);
        r.f.engine.Frames(1);
        r.f.player.SetActive(false);
        Flag(r.Brain, k);
    }

    /// <summary>
    /// Sets the flag for the kind of place together with the one for the place itself. The beds
    /// share their first flag, and nothing is cleared, so repeated calls mark him in several places
    /// at once.
    /// </summary>
    private static void Flag(EnemyAIVorla b, int k)
    {
        switch (k)
        {
            case 0: b.playerHidingUnderBed = b.hidingUnderBed1 = true; break;
            case 1: b.playerHidingUnderBed = b.hidingUnderBed2 = true; break;
            case 2: b.playerHidingUnderBed = b.hidingUnderBed3 = true; break;
            case 3: b.playerHidingInCoffin = b.hidingInCoffin4 = true; break;
            case 4: b.playerHidingInCoffinBackyard = b.hidingInCoffinBY = true; break;
            case 5: b.playerHidingInCar = b.hidingInCar = true; break;
        }
    }

    private static float Degrees(Vector3 a, Vector3 b)
    {
        // Height is dropped so that only the heading counts. The vectors are passed by value, so
        // the caller's are unchanged.
        a.Y = b.Y = 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>
    /// The winner is the marked place that comes last in Places: beds 1 and 3 give bed 3, bed 2 and
    /// the coffin give the coffin.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 0, 2 }, 2)]
    [InlineData(new[] { 1, 3 }, 3)]
    [InlineData(new[] { 4, 5 }, 5)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 5)]
    public void She_turns_to_every_place_the_player_is_marked_in_and_the_last_of_them_wins(int[] flagged, int faced)
    {
        var r = Build();
        foreach (var k in flagged) Flag(r.Brain, k);
        // Called directly with no frame run, so the turn must be complete within this one call.
        r.Brain.facePlayerBed();
        Assert.True(Degrees(r.Brain.transform.forward, r.points[faced].position - r.Brain.transform.position) < 0.5f,
            $"She should face the approach point of {Places[faced]}.");
    }

    [Fact]
    public void Seen_under_two_beds_she_goes_to_the_later_one_and_her_look_marks_both_views_with_one_sound()
    {
        var r = Build();
        var b = r.Brain;
        r.f.player.SetActive(false);
        Flag(b, 0);
        Flag(b, 1);
        // She is put in mid-chase with him in sight, which sends her to the bed without any real
        // sighting in the scene.
        b.seePlayer = b.vorlaIsFollow = b.huntPlayer = true;
        r.f.engine.Frames(2);
        Assert.Same(r.points[1], b.target);
        Assert.False(b.vorlaLookUnderBed, "She looks under the bed only after 3 s.");
        r.f.Seconds(2.8f);
        Assert.False(b.vorlaLookUnderBed, "She looks under the bed only after 3 s.");
        // Two frames and 2.8 s stay short of the 3 s wait; another 0.4 s brings it to about 3.2 s.
        // The two checks thus enclose the moment she looks.
        r.f.Seconds(0.4f);
        Assert.True(b.vorlaLookUnderBed, "After 3 s before the bed she looks under it.");
        Assert.True(r.views[0].lookAtVorla && r.views[1].lookAtVorla, "Both views of the beds he is marked under turn to her.");
        Assert.False(r.views[2].lookAtVorla, "The third bed's view stays as it is.");
        // The choices run opposite ways: her target is the later bed, but the sound comes from the
        // first marked one.
        Assert.Equal(1, r.Starts("caughtUnderBed1"));
        Assert.Equal(0, r.Starts("caughtUnderBed2"));
        Assert.False(b.playerGetCaught, "Under a bed the day ends without her capture sequence.");
        Assert.True(Degrees(b.transform.forward, r.points[1].position - b.transform.position) < 0.5f, "She faces the later bed.");
        r.f.Seconds(2f);
        Assert.True(r.blackScreen.activeSelf, "The under-bed end of the day should have begun.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Still_chasing_she_searches_the_coffin_she_reaches_even_unseen_and_takes_him_only_if_he_is_still_inside(bool staysIn)
    {
        var r = Build();
        var b = r.Brain;
        // Place 3 is the coffin, and he is 3 m from her, inside the 4 m the search needs.
        // seePlayer is not set here, so she acts on the chase alone.
        HideNearHer(r, 3f, 3);
        b.vorlaIsFollow = b.huntPlayer = true;
        b.followPlayer();
        r.f.Seconds(2f);
        Assert.True(b.timerBed > 1.5f, "Within 4 m of the hidden player she stands before the coffin.");
        Assert.False(b.playerGetCaught, "She takes him only after 3 s.");
        // Clearing the marks partway through shows that they are read when the wait ends, at about
        // 3.3 s, and not just when it began. His object stays switched off, so the marks are the
        // sole difference between the two cases.
        if (!staysIn) b.playerHidingInCoffin = b.hidingInCoffin4 = false;
        r.f.Seconds(1.3f);
        Assert.Equal(staysIn, b.playerGetCaught);
    }

    [Fact]
    public void Struck_while_under_a_bed_he_is_found_there_and_the_day_ends_the_under_bed_way()
    {
        var r = Build();
        var b = r.Brain;
        HideNearHer(r, 2.5f, 2);
        b.seePlayer = true;
        // Two frames are far less than the 3 s search, so the look under the bed must come from
        // the strike. Here playerGetCaught is set, unlike when she finds him by searching.
        r.f.engine.Frames(2);
        Assert.True(b.playerGetCaught, "A seen player within her reach is struck even under a bed.");
        Assert.True(b.vorlaLookUnderBed, "Struck under the bed, he is found there at once.");
        Assert.True(r.views[2].lookAtVorla, "The view from under bed 3 turns to her.");
        Assert.Equal(1, r.Starts("caughtUnderBed3"));
        r.f.Seconds(2f);
        Assert.True(r.blackScreen.activeSelf, "The under-bed end of the day should have begun.");
    }
}
