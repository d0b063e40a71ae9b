/*
 * Checks the crouch button, the stand-up that a low ceiling stops or delays, and the trigger
 * volumes that hide the button. Build makes a small scene and returns a Rig with its parts; a test
 * taps the button or calls standUp(), moves the player with Put, and reads height, head, speeds
 * and sound counts back through the Rig. WithVolume adds one trigger volume to that same scene
 * through Build's callback. One test starts the whole game scene instead, to follow the crouch key
 * through to the button.
 */
using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Physics;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

public class CrouchTests
{
    // Open floor around the origin; a slab 2.1 above the floor over x 2 … 6 (a crawl height).
    private static readonly Vector3 Open = Vector3.Zero, UnderSlab = new(4f, 0f, 0f);
    // The postures as written: capsule 2.76 standing, 1.8 crouched; the head 0.786 and 0.016 above the
    // capsule's middle (the player's object stands at his feet, so the middle is half the height up).
    private const float Standing = 2.76f, Crouched = 1.8f, StandingHead = 2.76f / 2f + 0.786f, CrouchedHead = 1.8f / 2f + 0.016f;
    /// <summary>
    /// Packed as SetSpeeds takes them and Speeds reads them: forward, backward, sidestep. Backward
    /// is 4 beside two 5s, so a mix-up with another walking speed shows.
    /// </summary>
    private static readonly Vector3 Walking = new(5f, 4f, 5f), Creeping = new(1f, 1f, 1f);

    private sealed class Rig
    {
        public Engine e;
        public GameObject player, head, button, eyes, hunter;
        public playerCrawl crawl;
        public CharacterController mover;
        public FPSControllerNEW controller;

        public void Tap() => e.Tap(crawl.button.ScreenCenter());
        /// <summary>
        /// Moves him at once instead of walking him there, then runs three frames so that the
        /// trigger volumes and a waiting stand-up can react before the test reads anything.
        /// </summary>
        public void Put(Vector3 feet) { player.transform.position = feet; e.Frames(3); }
        public float Height => mover.height;
        public float HeadY => head.transform.localPosition.Y;
        public Vector3 Speeds => new(controller.forwardSpeed, controller.backwardSpeed, controller.sidestepSpeed);
        public int Starts(string clip) => e.Audio.Starts[clip];
    }

    /// <summary>
    /// The optional callback runs last in the scene's setup, because it wires up the button, the
    /// hunter and her eyes, which must exist by then.
    /// </summary>
    private static Rig Build(Func<Scene, Rig, Behaviour> volume = null)
    {
        var r = new Rig();
        r.e = EngineRun.WithScene(s =>
        {
            s.Floor();
            // A centre at 2.2 and a thickness of 0.2 put the underside at 2.1: the 1.8 capsule
            // fits below it, the 2.76 one does not.
            s.Box("Slab", new Vector3(4f, 2.2f, 0f), new Vector3(4f, 0.2f, 4f));
            s.CreateObject("Ears").AddComponent<AudioListener>();
            var sounds = s.CreateObject("SoundEffects");
            var bank = sounds.AddComponent<soundEffects>();
            bank.hukaSig = SoundLibrary.Get("hukaSig"); bank.stand = SoundLibrary.Get("stand");

            var p = r.player = s.CreateObject("Player");
            p.tag = Tags.Player;
            var cc = r.mover = p.AddComponent<CharacterController>();
            cc.height = Standing; cc.radius = 0.4f; cc.center = new Vector3(0f, Standing / 2f, 0f);
            r.controller = p.AddComponent<FPSControllerNEW>();
            r.controller.SetSpeeds(Walking);
            r.head = p.CreateChild("Head");
            r.head.transform.localPosition = new Vector3(0f, StandingHead, 0f);

            r.button = s.CreateObject("CrouchButton");
            var image = r.button.AddComponent<UIImage>();
            image.Place(new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(110f, 110f));
            r.crawl = r.button.AddComponent<playerCrawl>();
            r.crawl.player = p; r.crawl.playerHead = r.head; r.crawl.soundHolder = sounds; r.crawl.button = image;

            r.hunter = s.CreateObject("VorlaParent");
            // Her brain is switched off but still holds the flags that the volumes write, so a
            // test reads what the volume set and not what her own update made of it.
            r.hunter.AddComponent<EnemyAIVorla>().enabled = false;
            r.eyes = r.hunter.CreateChild("VorlaEyes");
            volume?.Invoke(s, r);
        });
        r.e.Frames(3);
        return r;
    }

    [Fact]
    public void Under_a_low_ceiling_the_button_does_not_stand_the_player_up()
    {
        var r = Build();
        // He must be crouched before he goes under the slab, so that the next press there is a
        // request to stand.
        r.Tap();
        Assert.True(r.crawl.PlayerHukarSig && r.Height == Crouched, "The button crouches the player on open floor.");
        r.Put(UnderSlab);
        int stands = r.Starts("stand");
        r.Tap();
        Assert.True(r.crawl.PlayerHukarSig, "A press under the slab leaves the player crouched.");
        Assert.Equal(Crouched, r.Height);
        Assert.Equal(CrouchedHead, r.HeadY, 4);
        Assert.Equal(Creeping, r.Speeds);
        Assert.True(r.Starts("stand") == stands, "A refused stand-up plays no stand-up sound.");
        Assert.False(r.crawl.standUpWaiting, "A refused press is not kept for later: the player chooses again.");

        // Had the press under the slab been kept, he would rise during Put, and the tap after it
        // would crouch him again and fail the next assert.
        r.Put(Open);
        r.Tap();
        Assert.True(!r.crawl.PlayerHukarSig && r.Height == Standing, "Clear of the slab the button stands him up.");
        Assert.True(r.player.transform.position.Y < 0.05f, $"Standing up keeps the feet on the floor, they are at {r.player.transform.position.Y}.");
    }

    [Fact]
    public void In_the_house_the_crouch_key_presses_the_crouch_button()
    {
        var e = GameRun.Start("Scene", seed: 3);
        var player = e.scene.FindAllByName("Player").Single();
        Assert.True(e.AdvanceUntil(() => player.activeInHierarchy, 30f), "The first morning hands the player control.");
        var crawl = e.scene.FindAllByName("PlayerHukarSigButton").Single().GetComponent<playerCrawl>();
        Assert.True(e.AdvanceUntil(() => crawl.isActiveAndEnabled, 3f), "The crouch button is shown with the controls.");
        // The key is held for two frames on purpose: if it toggled in each held frame, he would
        // crouch and rise again and the test would fail. One press must count once.
        e.Input.SetAction("crouch", true);
        e.Frames(2);
        e.Input.SetAction("crouch", false);
        e.Frames(2);
        Assert.True(crawl.PlayerHukarSig, "The crouch key crouches the player through the crouch button.");
        Assert.Equal(Crouched, player.GetComponent<CharacterController>().height);
    }

    /// <summary>
    /// A call to standUp() differs from a press: where there is no room it sets standUpWaiting, and
    /// he rises without another call once he is clear. Here that happens in the three frames that
    /// Put runs.
    /// </summary>
    [Fact]
    public void A_forced_stand_up_under_a_low_ceiling_waits_until_the_head_has_room()
    {
        var r = Build();
        r.Tap();
        r.Put(UnderSlab);
        r.crawl.standUp();
        r.e.Frames(2);
        Assert.True(r.crawl.PlayerHukarSig && r.crawl.standUpWaiting, "Under the slab the stand-up waits.");
        Assert.Equal(Crouched, r.Height);
        r.Put(Open);
        Assert.True(!r.crawl.PlayerHukarSig && !r.crawl.standUpWaiting, "Put back on open floor he stands up by himself.");
        Assert.Equal(Standing, r.Height);
        Assert.Equal(StandingHead, r.HeadY, 4);
    }

    /// <summary>
    /// The two ways up treat speeds differently. A press sets the walking speeds whatever they
    /// were; standUp() leaves a stopped player at zero, though it does give back the walking speeds
    /// to one who was creeping, as Each_press_gives_its_posture_and_its_own_sound shows.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 0f)]     // the capture froze him first: he stays frozen
    [InlineData(false, 5f, 4f, 5f)]    // the button always gives the walking speeds
    public void Standing_up_from_a_stop(bool forced, float forward, float backward, float sideways)
    {
        var r = Build();
        r.Tap();
        // The stop has to come after the crouching tap, because crouching sets the creeping speeds
        // and would overwrite the zeros.
        r.controller.SetSpeeds(Vector3.Zero);
        if (forced) r.crawl.standUp(); else r.Tap();
        Assert.Equal(Standing, r.Height);
        Assert.Equal(new Vector3(forward, backward, sideways), r.Speeds);
    }

    // Each posture as written, with its own sound: crouching plays "hukaSig", standing up "stand", never the other.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_press_gives_its_posture_and_its_own_sound(bool forcedStand)
    {
        var r = Build();
        // Counts are taken before the first press and compared as pairs, so each step proves both
        // that its own clip started once and that the other did not start.
        int crouchSounds = r.Starts("hukaSig"), standSounds = r.Starts("stand");
        r.Tap();
        Assert.True(r.crawl.PlayerHukarSig);
        Assert.Equal(Crouched, r.Height);
        Assert.Equal(CrouchedHead, r.HeadY, 4);
        Assert.Equal(Creeping, r.Speeds);
        Assert.True(r.controller.playerCrouch, "crouched, the controller knows it");
        Assert.Equal((crouchSounds + 1, standSounds), (r.Starts("hukaSig"), r.Starts("stand")));

        if (forcedStand) r.crawl.standUp(); else r.Tap();
        Assert.False(r.crawl.PlayerHukarSig);
        Assert.Equal(Standing, r.Height);
        Assert.Equal(StandingHead, r.HeadY, 4);
        Assert.Equal(Walking, r.Speeds);
        Assert.False(r.controller.playerCrouch);
        Assert.Equal((crouchSounds + 1, standSounds + 1), (r.Starts("hukaSig"), r.Starts("stand")));
    }

    /// <summary>
    /// The names are matched again in WithVolume. A new kind needs an entry here and an arm there,
    /// or the default arm quietly tests a plain hideCrouchButton under the new name.
    /// </summary>
    public static TheoryData<string> Volumes => new() { nameof(hideCrouchButton), nameof(crawlHoleTrigger), nameof(crawlVentilTrumma) };

    private static Rig WithVolume(string kind) => Build((s, r) =>
    {
        // Covers x -5 … -3, so -4 is its middle and Open, at 0, lies well outside.
        var box = s.Box("Volume", new Vector3(-4f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        hideCrouchButton v = kind switch
        {
            nameof(crawlVentilTrumma) => box.AddComponent<crawlVentilTrumma>(),
            nameof(crawlHoleTrigger) => box.AddComponent<crawlHoleTrigger>(),
            _ => box.AddComponent<hideCrouchButton>(),
        };
        v.crouchButton = r.button;
        // Only crawlHoleTrigger and types derived from it get the Hunter and her eyes; a plain
        // hideCrouchButton just needs the button.
        if (v is crawlHoleTrigger hole) { hole.vorla = r.hunter; hole.vorlaEyes = r.eyes; }
        return v;
    });

    [Theory]
    [MemberData(nameof(Volumes))]
    public void A_volume_hides_the_button_while_the_player_is_inside(string kind)
    {
        var r = WithVolume(kind);
        var brain = r.hunter.GetComponent<EnemyAIVorla>();
        // What each kind adds: all hide the button, the hole and the duct also tell the Hunter
        // that he hides in a hole, and the duct alone shuts her eyes.
        bool hole = kind != nameof(hideCrouchButton), duct = kind == nameof(crawlVentilTrumma);
        r.Put(new Vector3(-4f, 0f, 0f));
        Assert.False(r.button.activeSelf, $"Inside the {kind} the crouch button is hidden.");
        Assert.Equal(hole, brain.playerInHole && brain.playerHiding);
        Assert.Equal(!duct, r.eyes.activeSelf);
        r.Put(Open);
        Assert.True(r.button.activeSelf, $"Out of the {kind} the crouch button is back.");
        Assert.False(brain.playerInHole || brain.playerHiding, "Out of the volume he is no longer hiding in a hole.");
        Assert.True(r.eyes.activeSelf, "Her eyes are open once he is out.");
    }

    [Theory]
    [MemberData(nameof(Volumes))]
    public void A_player_switched_off_inside_a_volume_gets_the_button_and_her_eyes_back(string kind)
    {
        var r = WithVolume(kind);
        r.Put(new Vector3(-4f, 0f, 0f));
        Assert.False(r.button.activeSelf, "Inside, the button is hidden.");
        // Switching him off inside reports no leaving, so the volume has to notice his absence by
        // itself; the two frames give it time to do so.
        r.player.SetActive(false);
        r.e.Frames(2);
        Assert.True(r.button.activeSelf, "A player switched off inside (no leaving is reported) does not lose the button for good.");
        Assert.True(r.eyes.activeSelf, "Nor does the Hunter stay blind.");
    }
}
