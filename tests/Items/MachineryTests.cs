/*
 * Checks a sauna trigger, a blinking camera lamp, a loose car bumper, a tunnel lock, the water's
 * sway and a screwed-on plate. The scene tests build their objects inside EngineRun.WithScene, run
 * a first frame, then call the handlers or set the flags by hand instead of moving bodies into
 * each other. Frames steps the engine by frames and Advance by seconds, and the waits are chosen
 * to land just before or just after a timed change. SaunaWith and BlinkingLamp hand back the parts
 * that their tests go on to drive.
 */
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Platform = Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Items;

/// <summary>The house's small machines, each in a small scene of its own.</summary>
public class MachineryTests
{
    /// <summary>
    /// The collider is given no position because the tests pass it straight to OnTriggerEnter or
    /// OnTriggerExit; the tag is what tells the handler who came in.
    /// </summary>
    private static Collider Toucher(Scene s, string tag)
    {
        var go = s.CreateObject(tag + "Toucher");
        go.tag = tag;
        return go.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Leaving sets the timers to 15 and 20 in both rows. Only the bar decides the flag: with it
    /// down vorlaInBastu stays true, with it up the flag is cleared.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_Hunter_leaving_the_sauna_restarts_both_countdowns_and_stays_shut_in_only_behind_the_bar(bool barDown, bool stillIn)
    {
        var (brain, sauna, her) = SaunaWith("vorla");
        sauna.OnTriggerEnter(her);
        Assert.True(brain.vorlaInBastu);
        brain.bastuBomNere = barDown;
        // These differ from 15 and 20 and from each other, so the asserts below can only hold if
        // the exit itself sets both timers.
        brain.bastuTimer = 3f; brain.bastuDoorTimer = 4f;
        sauna.OnTriggerExit(her);
        Assert.Equal(stillIn, brain.vorlaInBastu);
        Assert.Equal(15f, brain.bastuTimer);
        Assert.Equal(20f, brain.bastuDoorTimer);
    }

    /// <summary>A sauna volume wired to a resting Hunter, and a collider of the given tag to walk in.</summary>
    private static (EnemyAIVorla brain, BastuTrigger sauna, Collider toucher) SaunaWith(string tag)
    {
        // The locals are filled inside the scene callback, so they need a starting value before
        // the lambda can capture them.
        EnemyAIVorla brain = null; BastuTrigger sauna = null; Collider toucher = null;
        var e = EngineRun.WithScene(s =>
        {
            var hunter = s.CreateObject("VorlaParent");
            brain = hunter.AddComponent<EnemyAIVorla>();
            // The brain is disabled so that the flags and timers are left to the trigger handlers
            // the test calls.
            brain.enabled = false;
            sauna = s.CreateObject("BastuTrigger").AddComponent<BastuTrigger>();
            // The trigger gets the Hunter's object, not her component; the brain returned here
            // sits on that same object, so the tests see what the trigger writes.
            sauna.vorla = hunter;
            toucher = Toucher(s, tag);
        });
        e.Frames(1);
        return (brain, sauna, toucher);
    }

    /// <summary>
    /// The same two handlers serve the player, but his tag leads to playerHiding and must leave
    /// vorlaInBastu alone.
    /// </summary>
    [Fact]
    public void The_player_in_the_sauna_hides_and_is_in_view_again_when_he_leaves()
    {
        var (brain, sauna, player) = SaunaWith("Player");
        sauna.OnTriggerEnter(player);
        Assert.True(brain.playerHiding);
        Assert.False(brain.vorlaInBastu);
        sauna.OnTriggerExit(player);
        Assert.False(brain.playerHiding);
    }

    /// <summary>
    /// Carries the engine along with the lamp, since the tests need it both to pass time and to
    /// count the beeps.
    /// </summary>
    private sealed class Lamp
    {
        public Engine e;
        public camLampBlink blink;
        public AudioClip beep;
    }

    /// <summary>
    /// Returns a lamp whose blink has already run for one frame. startBlink is raised only after a
    /// first idle frame, so the times in the tests count from about the moment of return.
    /// </summary>
    private static Lamp BlinkingLamp()
    {
        // The clip's name is the key under which Audio.Starts counts it. Its 800 samples at 44100
        // a second last about 0.02 s, far shorter than a blink.
        var l = new Lamp { beep = AudioClip.Create("pipljud", new float[800], 1, 44100) };
        l.e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Kameralampa");
            go.AddComponent<MeshRenderer>().sharedMaterial = new Material();
            go.AddComponent<AudioSource>().playOnAwake = false;
            l.blink = go.AddComponent<camLampBlink>();
            l.blink.red = new Texture2D(1, 1, "red");
            l.blink.grey = new Texture2D(1, 1, "grey");
            l.blink.pipljud = l.beep;
        });
        l.e.Frames(1);
        l.blink.startBlink = true;
        l.e.Frames(1);
        return l;
    }

    [Fact]
    public void The_camera_lamp_blinks_grey_and_red_each_second_and_beeps_with_each_red()
    {
        var l = BlinkingLamp();
        Assert.False(l.blink.IsRed, "it starts grey");
        // The colour changes every half second, and each check falls about 0.05 s after a change:
        // 0.55 is red, 1.05 grey and 1.55 red again. The small margin keeps the checks off the
        // exact frame of the change.
        l.e.Advance(0.55f);
        Assert.True(l.blink.IsRed, "half a second later it is red");
        Assert.Equal(1, l.e.Audio.Starts["pipljud"]);
        l.e.Advance(0.5f);
        Assert.False(l.blink.IsRed, "a second after it started it is grey again");
        l.e.Advance(0.5f);
        Assert.True(l.blink.IsRed);
        Assert.Equal(2, l.e.Audio.Starts["pipljud"]);
    }

    [Fact]
    public void Silenced_before_its_red_the_lamp_finishes_the_blink_without_a_beep_and_stays_grey()
    {
        var l = BlinkingLamp();
        // A quarter second is still in the first grey half, so the sound is cut before any beep is
        // due. With 0.35 more the lamp stands at 0.6 s, inside the red half.
        l.e.Advance(0.25f);
        l.blink.soundOff = true;
        l.e.Advance(0.35f);
        Assert.True(l.blink.IsRed, "the blink runs on to its red");
        Assert.Equal(0, l.e.Audio.Starts["pipljud"]);
        // This reaches about 3.6 s, where a lamp still blinking once a second would be red; grey
        // therefore shows that the blinking has ended.
        l.e.Advance(3f);
        Assert.False(l.blink.IsRed, "it ends on grey");
        Assert.Equal(0, l.e.Audio.Starts["pipljud"]);
    }

    /// <summary>
    /// The countdown belongs to the first touch. The second comes at 10 s, the bumper is still
    /// there at 29.5 s and gone at 30.5 s; a restarted count would have kept it until 40 s.
    /// </summary>
    [Fact]
    public void The_loose_bumper_walked_into_twice_goes_thirty_seconds_after_the_first_time()
    {
        GameObject bumper = null; carbumberTrigger part = null; Collider player = null;
        var e = EngineRun.WithScene(s =>
        {
            bumper = s.CreateObject("CarBumper");
            bumper.AddComponent<BoxCollider>();
            // Kinematic holds the bumper in place until the first touch clears the flag, which is
            // how the test sees it drop.
            bumper.AddComponent<Rigidbody>().isKinematic = true;
            part = bumper.AddComponent<carbumberTrigger>();
            player = Toucher(s, "Player");
        });
        e.Frames(1);
        part.OnTriggerEnter(player);
        Assert.False(bumper.GetComponent<Rigidbody>().isKinematic, "it drops off");
        e.Advance(10f);
        part.OnTriggerEnter(player);
        e.Advance(19.5f);
        Assert.True(GameObject.Alive(bumper));
        e.Advance(1f);
        Assert.False(GameObject.Alive(bumper), "the first 30 s end it");
    }

    [Fact]
    public void The_tunnel_lock_moves_for_the_first_player_only_and_lets_him_through()
    {
        // The lock's own collider is kept beside the player's because the test asks the physics
        // about exactly that pair.
        moveTunnellock bar = null; Collider solid = null, player = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("TunnelLock");
            solid = go.AddComponent<BoxCollider>();
            go.AddComponent<AudioSource>().playOnAwake = false;
            // The clip must bear the name that IsPlaying is asked for below. It lifts the object
            // itself, given by the empty path, one unit in one second.
            go.AddComponent<Platform.Animation>().AddClip(new AnimationClip("TunnelLock").Position("", (0f, System.Numerics.Vector3.Zero), (1f, System.Numerics.Vector3.UnitY)));
            bar = go.AddComponent<moveTunnellock>();
            bar.lockCollider = solid;
            bar.ObjectLjud = AudioClip.Create("tunnelLock", new float[800], 1, 44100);
            player = Toucher(s, "Player");
        });
        e.Frames(1);
        bar.OnTriggerEnter(player);
        Assert.True(bar.LockMoved);
        Assert.True(bar.GetComponent<Platform.Animation>().IsPlaying("TunnelLock"));
        // The lock stays solid in itself; the player gets through because collisions between these
        // two colliders are ignored.
        Assert.True(bar.gameObject.scene.Physics.GetIgnoreCollision(solid, player), "the player passes the lock");
        e.Frames(1);
        // A second entry one frame later must not start the sound again, so the count stays at 1.
        bar.OnTriggerEnter(player);
        Assert.Equal(1, e.Audio.Starts["tunnelLock"]);
    }

    /// <summary>
    /// The value climbs from 0 to 1 and falls back, repeating every 2 units: 1.5 is half a unit
    /// past the top and gives 0.5, while 2.25 is a quarter into the next climb and gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(2.25f, 0.25f)]
    public void The_water_sways_to_and_fro_between_nothing_and_its_full_offset(float x, float pingPong)
    {
        Assert.Equal(pingPong, WaterMovement.PingPong(x), 4);
    }

    /// <summary>
    /// Two delays run here: each screw object goes 0.8 s after it is turned, and the plate falls 1
    /// s after the second turn. The checks bracket them at 0.7 and 0.9 s, then at about 0.9 and 1.1
    /// s.
    /// </summary>
    [Fact]
    public void The_indoor_plate_drops_a_second_after_its_second_screw_and_each_screw_goes_after_0_8_s()
    {
        skruvplatta plate = null; GameObject s1 = null, s2 = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("ScrewPlate");
            go.AddComponent<BoxCollider>();
            go.AddComponent<Rigidbody>().isKinematic = true;
            plate = go.AddComponent<skruvplatta>();
            // The screws are children of the plate, kept in locals too so that the test can still
            // ask about them once they are destroyed.
            plate.Screw1 = s1 = go.CreateChild("Screw1");
            plate.Screw2 = s2 = go.CreateChild("Screw2");
        });
        e.Frames(1);
        plate.TurnOut(1);
        e.Advance(0.7f);
        Assert.True(GameObject.Alive(s1));
        e.Advance(0.2f);
        Assert.False(GameObject.Alive(s1));
        Assert.False(plate.skruvBorta, "one screw still holds it");
        plate.TurnOut(2);
        e.Frames(1);
        // The flag follows the turning and not the screw's removal: it is up one frame after the
        // second turn, well before that screw's 0.8 s are over.
        Assert.True(plate.skruvBorta);
        e.Advance(0.9f);
        Assert.True(plate.GetComponent<Rigidbody>().isKinematic);
        e.Advance(0.2f);
        Assert.False(plate.GetComponent<Rigidbody>().isKinematic, "a second after the last screw the plate falls");
        Assert.False(GameObject.Alive(s2));
    }
}
