/*
 * Covers what follows when the Hunter catches the player, when she is knocked down, and when a
 * hunt starts and ends. Strike sets up the capture scene, marks where the player hides and starts
 * the Playercaught sequence, so its test only reads the outcome, once at once and once a second
 * later. The restart test fells her with an arrow, then takes restart points away before starting
 * the timer. The music test uses no Hunter at all: it flips momHunt on a small scene with two
 * audio sources.
 */
using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>Her strike by where the player is, her return after a knock-down, and the hunt music.</summary>
public class SensesStrikeTests
{
    public enum Where { Open, UnderBed, CrawlHole, Coffin, CoffinBackyard, Car }

    private static (HunterFixture f, playerCaught caught, playerInBeartrap trap, GameObject view) Strike(Where where, bool full)
    {
        // Builds the Hunter with the parts her strike reaches for: the trap component with its
        // blood overlay, the capture component on the player, a hiding view and a spot to be
        // pulled out to.
        var f = HunterFixture.Make();
        var b = f.brain;
        var gc = f.engine.scene.CreateObject("GameController");
        var trap = gc.AddComponent<playerInBeartrap>();
        // The strike's blood: an overlay that shows at 0.5 and fades 0.08 a second.
        var blood = f.engine.scene.CreateObject("BloodHit");
        trap.bloodScreenHit = blood.AddComponent<UIImage>();
        trap.bloodScreenHitTexture = blood;
        blood.SetActive(false);
        b.gameController = gc;
        var caught = f.player.AddComponent<playerCaught>();
        b.Player = f.player;
        b.playerCaughtLastTime = full;
        var view = f.engine.scene.CreateObject("HidingView");
        var at = f.engine.scene.CreateObject("PulledOutHere");
        at.transform.position = new Vector3(6, 0, 6);
        // The three hiding places one can be pulled out of share one spot, and their views share
        // one object. The test thus shows that the player was pulled out, but not which place's
        // fields were used.
        b.PlayerCoffinPos = b.PlayerCoffinBYPos = b.PlayerCarPos = at.transform;
        b.coffinHead1 = b.coffinHead2 = b.carHead = view;
        // Open has no case, as it is the state with no hiding flag set.
        switch (where)
        {
            case Where.UnderBed: b.playerHidingUnderBed = true; break;
            case Where.CrawlHole: b.playerInHole = true; break;
            case Where.Coffin: b.playerHidingInCoffin = true; break;
            case Where.CoffinBackyard: b.playerHidingInCoffinBackyard = true; break;
            case Where.Car: b.playerHidingInCar = true; break;
        }
        f.engine.Frames(2);
        // As her attack step does: the capture flag first, then the strike.
        b.playerGetCaught = true;
        b.StartSequence(b.Playercaught());
        return (f, caught, trap, view);
    }

    /// <summary>
    /// The full flag decides more than the blood: with it off, a player in the car is still
    /// captured but neither pulled out nor hit. Under the bed and in the crawl hole nothing is
    /// handed over even with it on.
    /// </summary>
    [Theory]
    [InlineData(Where.Open, true, true, false, 1)]
    [InlineData(Where.Open, false, true, false, 0)]
    [InlineData(Where.Coffin, true, true, true, 1)]
    [InlineData(Where.CoffinBackyard, true, true, true, 1)]
    [InlineData(Where.Car, true, true, true, 1)]
    [InlineData(Where.Car, false, true, false, 0)]
    [InlineData(Where.UnderBed, true, false, false, 0)]
    [InlineData(Where.CrawlHole, true, false, false, 0)]
    public void HerStrikeHandsTheCaptureOverByWhereThePlayerIs(Where where, bool full, bool captured, bool pulledOut, int hits)
    {
        var (f, caught, trap, view) = Strike(where, full);
        // No frame has run since the strike began, so these four checks hold only if the sequence
        // does this work before its first wait. Moving it behind a wait breaks them.
        Assert.Equal(captured, caught.vorlaTakePlayer);
        Assert.Equal(captured, caught.startFOV);
        // Compared both ways: where no pulling out is expected, the player must not be at the
        // spot.
        Assert.Equal(pulledOut, Vector3.Distance(f.player.transform.position, new Vector3(6, 0, 6)) < 0.1f);
        Assert.Equal(pulledOut, !view.activeSelf);
        f.Seconds(1f);
        // The blood came 0.9 s after the strike and has faded a little since.
        Assert.Equal(hits == 1, trap.bloodHitON);
        Assert.Equal(hits == 1, trap.bloodScreenHitTexture.activeSelf);
        // One second after the strike the blood has faded for about 0.1 s, from 0.5 to roughly
        // 0.492. The range of 0.484 to 0.496 allows for 0.05 to 0.2 s of fading, so a frame more
        // or less does not matter.
        if (hits == 1) Assert.InRange(trap.bloodScreenHit.color.a, 0.5f - 0.08f * 0.2f, 0.5f - 0.08f * 0.05f);
        if (where != Where.CrawlHole) Assert.Equal(0f, f.agent.speed);
    }

    [Theory]
    [InlineData(0, 0, false)]  // none at all: she gets up where she fell
    [InlineData(1, 2, true)]   // two points missing: she comes back at one of the others
    [InlineData(3, 0, true)]
    [InlineData(-1, 0, true)]  // all there
    public void SheComesBackAtARestartPointOnHerFeet(int missing, int alsoMissing, bool atAPoint)
    {
        var f = HunterFixture.Make(diffData: 2, seed: 3);
        var gc = f.engine.scene.CreateObject("GameController");
        var restart = gc.AddComponent<vorlaRestart>();
        restart.Vorla = f.rig.root;
        restart.VorlaBody = f.rig.body;
        var points = new Transform[4];
        // The points stand 5 m apart at x = -10, -5, 0 and 5, so being within 0.1 m of one cannot
        // be mistaken for being at another.
        for (int i = 0; i < 4; i++)
        {
            var p = f.engine.scene.CreateObject("VorlaStartPos" + (i + 1));
            p.transform.position = new Vector3(-10 + i * 5, 0, 10);
            points[i] = p.transform;
        }
        f.engine.Frames(2);
        f.brain.hitByArrow = true;
        f.Seconds(0.1f);
        // Noted after she has gone down, since this is the place she must rise from when there are
        // no points.
        var fell = f.rig.root.transform.position;
        // The missing numbers count from 1: a row of 1 and 2 empties the first two slots and
        // leaves the third and fourth. Zero stands for all four missing, and -1 matches neither
        // branch and keeps them all.
        if (missing == 0) points = new Transform[4];
        else if (missing > 0) { points[missing - 1] = null; if (alsoMissing > 0) points[alsoMissing - 1] = null; }
        restart.VorlaStartPos1 = points[0]; restart.VorlaStartPos2 = points[1]; restart.VorlaStartPos3 = points[2]; restart.VorlaStartPos4 = points[3];
        restart.startTimer = true;
        f.engine.Frames(2);
        Assert.False(f.brain.hitByArrow, "She is on her feet again.");
        Assert.Equal("vorla", f.rig.root.tag);
        Assert.True(f.rig.body.activeSelf, "Her body shows again.");
        // Removed points are null in the array, so the search skips them and she must be at one
        // that is left.
        if (!atAPoint) Assert.True(Vector3.Distance(fell, f.rig.root.transform.position) < 0.5f, "With no restart point she rises where she fell.");
        else Assert.Contains(points, p => p != null && Vector3.Distance(p.position, f.rig.root.transform.position) < 0.1f);
        Assert.InRange(restart.RandomNR, 1f, 4f);
        Assert.Equal(1.2f, f.agent.speed, 3);
    }

    [Theory]
    [InlineData(10f)]   // the hunt lasts: the music rises to 0.5 and sinks after
    [InlineData(0.6f)]  // the hunt ends while the music still rises: it sinks all the same
    public void TheHuntMusicRisesWithTheHuntAndSinksAfterIt(float huntFor)
    {
        FadeHuntMusic music = null;
        fadeMusic house = null;
        var engine = EngineRun.WithScene(s =>
        {
            var houseMusic = s.CreateObject("BackgroundMusic");
            // The two sources start as they would outside a hunt, the house music audible and the
            // hunt music at 0.
            houseMusic.AddComponent<AudioSource>().volume = 0.3f;
            house = houseMusic.AddComponent<fadeMusic>();
            var go = s.CreateObject("HuntMusic");
            go.AddComponent<AudioSource>().volume = 0f;
            music = go.AddComponent<FadeHuntMusic>();
            music.musicHolder = houseMusic;
        });
        var source = music.GetComponent<AudioSource>();
        music.momHunt = true;
        engine.Advance(huntFor);
        Assert.True(music.playMusic && house.momHunting, "During a hunt the hunt music plays and the house music gives way.");
        // One range serves both rows: after 0.6 s the volume must have left 0 and reached at least
        // 0.1, and after 10 s it must not have passed 0.5.
        Assert.InRange(source.volume, 0.1f, 0.5f);
        music.momHunt = false;
        engine.Advance(6f);
        Assert.False(music.playMusic, "After the hunt the hunt music stops.");
        Assert.Equal(0f, source.volume);
        Assert.False(house.momHunting, "The house music comes back.");
    }
}
