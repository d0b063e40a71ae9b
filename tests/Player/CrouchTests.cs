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

    private sealed class Rig
    {
        public Engine e;
        public GameObject player, head, button, eyes, hunter;
        public playerCrawl crawl;
        public CharacterController mover;
        public FPSControllerNEW controller;

        public void Tap() => e.Tap(crawl.button.ScreenCenter());
        public void Put(Vector3 feet) { player.transform.position = feet; e.Frames(3); }
        public float Height => mover.height;
    }

    private static Rig Build(Func<Scene, Rig, Behaviour> volume = null)
    {
        var r = new Rig();
        r.e = EngineRun.WithScene(s =>
        {
            s.Floor();
            s.Box("Slab", new Vector3(4f, 2.2f, 0f), new Vector3(4f, 0.2f, 4f));
            s.CreateObject("Ears").AddComponent<AudioListener>();
            var sounds = s.CreateObject("SoundEffects");
            var bank = sounds.AddComponent<soundEffects>();
            bank.hukaSig = SoundLibrary.Get("hukaSig"); bank.stand = SoundLibrary.Get("stand");

            var p = r.player = s.CreateObject("Player");
            p.tag = Tags.Player;
            var cc = r.mover = p.AddComponent<CharacterController>();
            cc.height = playerCrawl.StandHeight; cc.radius = 0.4f; cc.center = new Vector3(0f, playerCrawl.StandHeight / 2f, 0f);
            r.controller = p.AddComponent<FPSControllerNEW>();
            r.controller.SetSpeeds(FPSControllerNEW.WalkingSpeeds);
            r.head = p.CreateChild("Head");
            r.head.transform.localPosition = playerCrawl.StandHead;

            r.button = s.CreateObject("CrouchButton");
            var image = r.button.AddComponent<UIImage>();
            image.Place(new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(110f, 110f));
            r.crawl = r.button.AddComponent<playerCrawl>();
            r.crawl.player = p; r.crawl.playerHead = r.head; r.crawl.soundHolder = sounds; r.crawl.button = image;

            r.hunter = s.CreateObject("VorlaParent");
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
        r.Tap();
        Assert.True(r.crawl.PlayerHukarSig && r.Height == playerCrawl.CrouchHeight, "The button crouches the player on open floor.");
        Assert.True(r.e.Audio.ActiveVoices > 0, "Crouching plays its sound.");
        r.Put(UnderSlab);
        r.e.Advance(1f);   // the crouch sound has ended
        int voices = r.e.Audio.ActiveVoices;
        r.Tap();
        Assert.True(r.crawl.PlayerHukarSig, "A press under the slab leaves the player crouched.");
        Assert.Equal(playerCrawl.CrouchHeight, r.Height);
        Assert.Equal(playerCrawl.CrouchHead, r.head.transform.localPosition);
        Assert.Equal(FPSControllerNEW.CrouchedSpeeds, new Vector3(r.controller.forwardSpeed, r.controller.backwardSpeed, r.controller.sidestepSpeed));
        Assert.True(r.e.Audio.ActiveVoices <= voices, "A refused stand-up plays no stand-up sound.");
        Assert.False(r.crawl.standUpWaiting, "A refused press is not kept for later: the player chooses again.");

        r.Put(Open);
        r.Tap();
        Assert.True(!r.crawl.PlayerHukarSig && r.Height == playerCrawl.StandHeight, "Clear of the slab the button stands him up.");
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
        e.Input.SetAction("crouch", true);
        e.Frames(2);
        e.Input.SetAction("crouch", false);
        e.Frames(2);
        Assert.True(crawl.PlayerHukarSig, "The crouch key crouches the player through the crouch button.");
        Assert.Equal(playerCrawl.CrouchHeight, player.GetComponent<CharacterController>().height);
    }

    [Fact]
    public void A_forced_stand_up_under_a_low_ceiling_waits_until_the_head_has_room()
    {
        var r = Build();
        r.Tap();
        r.Put(UnderSlab);
        r.crawl.standUp();
        r.e.Frames(2);
        Assert.True(r.crawl.PlayerHukarSig && r.crawl.standUpWaiting, "Under the slab the stand-up waits.");
        Assert.Equal(playerCrawl.CrouchHeight, r.Height);
        r.Put(Open);
        Assert.True(!r.crawl.PlayerHukarSig && !r.crawl.standUpWaiting, "Put back on open floor he stands up by himself.");
        Assert.Equal(playerCrawl.StandHeight, r.Height);
        Assert.Equal(playerCrawl.StandHead, r.head.transform.localPosition);
    }

    [Theory]
    [InlineData(true, 0f, 0f, 0f)]     // the capture froze him first: he stays frozen
    [InlineData(false, 5f, 4f, 5f)]    // the button always gives the walking speeds
    public void Standing_up_from_a_stop(bool forced, float forward, float backward, float sideways)
    {
        var r = Build();
        r.Tap();
        r.controller.SetSpeeds(FPSControllerNEW.StoppedSpeeds);
        if (forced) r.crawl.standUp(); else r.Tap();
        Assert.Equal(playerCrawl.StandHeight, r.Height);
        Assert.Equal(new Vector3(forward, backward, sideways), new Vector3(r.controller.forwardSpeed, r.controller.backwardSpeed, r.controller.sidestepSpeed));
    }

    public static TheoryData<string> Volumes => new() { nameof(hideCrouchButton), nameof(crawlHoleTrigger), nameof(crawlVentilTrumma) };

    private static Rig WithVolume(string kind) => Build((s, r) =>
    {
        var box = s.Box("Volume", new Vector3(-4f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        hideCrouchButton v = kind switch
        {
            nameof(crawlVentilTrumma) => box.AddComponent<crawlVentilTrumma>(),
            nameof(crawlHoleTrigger) => box.AddComponent<crawlHoleTrigger>(),
            _ => box.AddComponent<hideCrouchButton>(),
        };
        v.crouchButton = r.button;
        if (v is crawlHoleTrigger hole) { hole.vorla = r.hunter; hole.vorlaEyes = r.eyes; }
        return v;
    });

    [Theory]
    [MemberData(nameof(Volumes))]
    public void A_volume_hides_the_button_while_the_player_is_inside(string kind)
    {
        var r = WithVolume(kind);
        var brain = r.hunter.GetComponent<EnemyAIVorla>();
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
        r.player.SetActive(false);
        r.e.Frames(2);
        Assert.True(r.button.activeSelf, "A player switched off inside (no leaving is reported) does not lose the button for good.");
        Assert.True(r.eyes.activeSelf, "Nor does the Hunter stay blind.");
    }
}
