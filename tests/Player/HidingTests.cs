/*
 * Checks the hiding places: what a tap on a bed button switches on and off, the sounds of going in
 * and out, and how the view from under the bed turns to the Hunter. Build sets up one bed button
 * with the player, his controls and a Hunter whose brain is off, and the tap tests drive it
 * through screen input. The sound test builds each kind of button itself and calls Enter and Leave
 * directly. The bed view is tested twice, first as plain vector arithmetic and then as a running
 * component.
 */
using System.Numerics;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

public class HidingTests
{
    private sealed class Rig
    {
        public Engine e;
        public GameObject player, view, pickup, open, joystick, crouch;
        public bedButton button;
        public EnemyAIVorla brain;
        /// <summary>
        /// The same spot serves for going in and getting out, so the button's image has to stay
        /// usable while he hides.
        /// </summary>
        public Vector2 At => button.button.ScreenCenter();
    }

    private static Rig Build()
    {
        var r = new Rig();
        r.e = EngineRun.WithScene(s =>
        {
            r.player = s.CreateObject("Player");
            r.view = s.CreateObject("BedCam1");
            r.view.SetActive(false);
            var hunter = s.CreateObject("VorlaParent");
            r.brain = hunter.AddComponent<EnemyAIVorla>();
            r.brain.enabled = false;
            // Starts out true so that the test can see hiding clear it; left at false, the later
            // check would prove nothing.
            r.brain.playerNearVorla = true;
            var go = s.CreateObject("BedButton1");
            var image = go.AddComponent<UIImage>();
            image.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
            r.button = go.AddComponent<bedButton>();
            r.button.button = image;
            r.button.player = r.player; r.button.vorla = hunter; r.button.underBed = r.view; r.button.underBedCam = r.view;
            r.button.joystick = r.joystick = s.CreateObject("Joystick");
            r.button.crouchButton = r.crouch = s.CreateObject("Crouch");
            r.button.pickupButton = r.pickup = s.CreateObject("PickUp");
            r.button.openDoorButton = r.open = s.CreateObject("Open");
        });
        r.e.Frames(2);
        return r;
    }

    [Fact]
    public void A_tap_hides_the_player_and_his_controls_and_a_second_tap_brings_back_only_the_standing_controls()
    {
        var r = Build();
        r.e.Tap(r.At);
        Assert.False(r.player.activeSelf, "The walking player should be switched off while he hides.");
        Assert.True(r.view.activeSelf, "The bed view should be on while he hides.");
        Assert.True(r.brain.playerHidingUnderBed && r.brain.hidingUnderBed1, "The Hunter should be told he is under bed 1.");
        Assert.False(r.brain.playerNearVorla, "Hiding should clear her sense that he is near.");
        Assert.False(r.joystick.activeSelf || r.crouch.activeSelf || r.pickup.activeSelf || r.open.activeSelf, "The controls should be hidden while he hides.");

        r.e.Tap(r.At);
        Assert.True(r.player.activeSelf, "Getting out should bring the player back.");
        // Nothing in this scene turns the player, so the 90° must come from the button as it lets
        // him out.
        Assert.Equal(90f, r.player.transform.localEulerAngles.Y, 3);
        Assert.False(r.brain.playerHidingUnderBed || r.brain.hidingUnderBed1, "The Hunter's bed flags should be cleared on getting out.");
        Assert.True(r.joystick.activeSelf && r.crouch.activeSelf, "The stick and the crouch button should come back.");
        // Getting out does not simply undo going in: all four controls were on before, yet only
        // two return.
        Assert.False(r.pickup.activeSelf || r.open.activeSelf, "The pick-up and open buttons should wait until something usable is in view.");
    }

    /// <summary>
    /// Each row names the two clips of one kind of place. The three beds share a pair, as do the
    /// two coffins.
    /// </summary>
    [Theory]
    [InlineData(typeof(bedButton), "bedNer", "bedUpp")]
    [InlineData(typeof(bedButton2), "bedNer", "bedUpp")]
    [InlineData(typeof(bedButton3), "bedNer", "bedUpp")]
    [InlineData(typeof(coffinButton), "inCoffin", "OutCoffin")]
    [InlineData(typeof(coffinButtonBackyard), "inCoffin", "OutCoffin")]
    [InlineData(typeof(insideCarButton), "inCar", "outCar")]
    public void Each_hiding_place_plays_its_own_sound_going_in_and_coming_out(Type kind, string inClip, string outClip)
    {
        HidingPlaceButton button = null;
        var e = EngineRun.WithScene(s =>
        {
            var player = s.CreateObject("Player");
            var view = s.CreateObject("View");
            view.SetActive(false);
            var go = s.CreateObject("HideButton");
            button = (HidingPlaceButton)go.AddComponent(kind);
            button.player = player;
            // The view goes in through the shared base class, so one test can set up any kind
            // without knowing its own fields.
            button.PlaceView(view);
            button.soundHolder = SoundRig.MainBank(s, null);
        });
        e.Frames(1);
        button.Enter();
        Assert.Equal(1, e.Audio.Starts[inClip]);
        Assert.Equal(0, e.Audio.Starts[outClip]);
        button.Leave();
        Assert.Equal(1, e.Audio.Starts[inClip]);
        Assert.Equal(1, e.Audio.Starts[outClip]);
        // The total catches a clip that neither of the named counts would show.
        Assert.Equal(2, e.Audio.Starts.Total);
    }

    /// <summary>
    /// Each lifted finger counts as a press of its own, so the first lift enters and the second
    /// leaves. Both must be handled in full within the frame, or the player stays switched off or
    /// the Hunter keeps her flag.
    /// </summary>
    [Fact]
    public void Two_fingers_lifted_together_enter_and_leave_in_the_same_frame()
    {
        var r = Build();
        r.e.Input.SetPointer(0, true, r.At);
        r.e.Input.SetPointer(1, true, r.At);
        r.e.Frame(EngineRun.FrameTime);
        r.e.Input.SetPointer(0, false, r.At);
        r.e.Input.SetPointer(1, false, r.At);
        r.e.Frame(EngineRun.FrameTime);
        Assert.False(r.button.PlayerHiding, "Two lifts in one frame should enter and leave again.");
        Assert.True(r.player.activeSelf, "The player should be back after entering and leaving in one frame.");
        Assert.False(r.brain.playerHidingUnderBed, "The Hunter should not think him hidden after he entered and left.");
    }

    /// <summary>
    /// The turn is the smaller of the angle apart and the limit. 90° is 1.571 rad, so 0.5 caps it;
    /// 30° is 0.524 rad, below the limit of 2, so the turn ends on the target. At 180° the
    /// directions are practically opposite and give no clear plane to turn in, yet the full 0.25 is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(90f, 0.5f, 0.5f)]
    [InlineData(30f, 2f, 30f * MathF.PI / 180f)]
    [InlineData(180f, 0.25f, 0.25f)]
    public void A_bed_view_turns_towards_her_by_at_most_its_speed(float apartDegrees, float maxRadians, float expectedRadians)
    {
        var from = new Vector3(0f, 0f, 2f);
        float a = apartDegrees * MathF.PI / 180f;
        var to = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        var turned = BedView.TurnTowards(from, to, maxRadians);
        // The start vector is 2 long and the target 1, so this shows that the turn keeps the
        // start's length and does not blend the two.
        Assert.Equal(2f, turned.Length(), 4);
        // Rounding can push the dot product just past 1, where Acos gives NaN; the clamp prevents
        // that. UnitZ is the start direction.
        float got = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(turned), Vector3.UnitZ), -1f, 1f));
        Assert.Equal(expectedRadians, got, 3);
    }

    [Fact]
    public void Once_she_has_found_him_the_bed_view_turns_to_her_and_its_look_control_stops()
    {
        bedEyes eyes = null;
        CameraFollowExample look = null;
        GameObject hunter = null;
        var e = EngineRun.WithScene(s =>
        {
            var cam = s.CreateObject("BedCam1");
            look = cam.AddComponent<CameraFollowExample>();
            eyes = cam.AddComponent<bedEyes>();
            eyes.speed = 3f;
            hunter = s.CreateObject("VorlaParent");
            hunter.transform.position = new Vector3(0f, 0f, -5f);
            eyes.vorla = hunter.transform;
        });
        e.Frames(2);
        // The test never assigns playerStopscript, so bedEyes must have found the look control on
        // its own object during the first frames.
        Assert.Same(look, eyes.playerStopscript);
        eyes.lookAtVorla = true;
        e.Advance(2f);
        // She stands straight behind the starting view, which makes this a half turn, the longest
        // there is. Above 0.999 means within about 2.6° of her.
        Assert.True(Vector3.Dot(eyes.transform.forward, -Vector3.UnitZ) > 0.999f, "The view should end up facing her.");
        Assert.False(look.enabled, "The bed view's look control should stop while it follows her.");
    }
}
