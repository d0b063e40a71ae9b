/*
 * Tests how arrows knock the Hunter down, how a bear trap springs and how the blood overlays fade.
 * Trigger handlers, Shot and the player's hit methods are called directly, with colliders or
 * components made in a small scene. The engine is advanced only where age, countdown or fading
 * matters. Hunter supplies a disabled brain and a tagged body, and the tests read the outcome from
 * flags such as hitByArrow and vorlaHearObject.
 */
using System.Numerics;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Items;

/// <summary>The flying arrow's age and single hit, the trap's answer to what falls into it, and the blood overlays' fades, each on a small scene.</summary>
public class WeaponsAndTrapsTests
{
    /// <summary>
    /// Call it inside the scene callback. The first element is null and the callers discard it; the
    /// brain is disabled so that its flags keep what the arrow or trap wrote.
    /// </summary>
    private static (object _, EnemyAIVorla brain, Collider body) Hunter(Scene s)
    {
        var her = s.CreateObject("VorlaParent");
        her.tag = "vorla";
        var body = her.AddComponent<BoxCollider>();
        var brain = her.AddComponent<EnemyAIVorla>();
        brain.enabled = false;
        return (null, brain, body);
    }

    [Theory]
    [InlineData(1.9f, true)]    // still young: she is knocked down
    [InlineData(2.1f, false)]   // older than 2 s: it no longer hits
    public void AnArrowKnocksHerDownOnlyInItsFirstTwoSeconds(float age, bool hits)
    {
        // The tuple from Hunter is unpacked into these outer variables, so they outlive the scene
        // callback.
        EnemyAIVorla brain = null; Collider body = null; arrowHit arrow = null;
        var e = EngineRun.WithScene(s =>
        {
            (_, brain, body) = Hunter(s);
            arrow = s.CreateObject("FlyingArrow").AddComponent<arrowHit>();
        });
        e.Frames(1);
        // The arrow's age is this wait plus the first frame, so the rows stay 0.1 s clear of the 2
        // s limit on either side.
        e.Advance(age);
        arrow.OnTriggerEnter(body);
        Assert.Equal(hits, brain.hitByArrow);
        // noMoreHit goes up only with a real hit; a touch that comes too late leaves it down.
        Assert.Equal(hits, arrow.noMoreHit);
    }

    [Fact]
    public void EachArrowHitsOnceAndASecondArrowStillCounts()
    {
        EnemyAIVorla brain = null; Collider body = null; arrowHit first = null, second = null;
        var e = EngineRun.WithScene(s =>
        {
            (_, brain, body) = Hunter(s);
            first = s.CreateObject("FlyingArrow").AddComponent<arrowHit>();
            second = s.CreateObject("FlyingArrow").AddComponent<arrowHit>();
        });
        e.Frames(1);
        first.OnTriggerEnter(body);
        Assert.True(brain.hitByArrow);
        // Cleared by hand, so that a second hit from the same arrow would show as the flag rising
        // again.
        brain.hitByArrow = false;
        first.OnTriggerEnter(body);
        Assert.False(brain.hitByArrow);          // the stuck arrow is done
        second.OnTriggerEnter(body);
        Assert.True(brain.hitByArrow);           // a new one counts again
    }

    /// <summary>
    /// The tag alone decides. A listed item springs the trap, sets its timer to 20, leaves one
    /// marker and lets the Hunter hear it; any other leaves the trap open with its timer at 120.
    /// </summary>
    [Theory]
    [InlineData("vas", true)]
    [InlineData("hammer", true)]
    [InlineData("arrow", true)]
    [InlineData("shotgun", true)]
    [InlineData("melon", true)]
    [InlineData("teddy", false)]
    [InlineData("tb1", false)]
    [InlineData("message", false)]
    [InlineData("Untagged", false)]
    public void AnItemFallingInSpringsTheTrapOnlyIfItIsOneOfTheListedOnes(string tag, bool springs)
    {
        BearTrap trap = null; Collider thing = null; EnemyAIVorla brain = null;
        var e = EngineRun.WithScene(s =>
        {
            (_, brain, _) = Hunter(s);
            trap = s.CreateObject("BearTrap").AddComponent<BearTrap>();
            // The trap spawns its marker from this template, and the copies are then found by the
            // template's name with (Clone) added.
            trap.spawnObject = GameObject.CreateTemplate("TempNavObjects").transform;
            var go = s.CreateObject("Thing");
            go.tag = tag;
            thing = go.AddComponent<BoxCollider>();
        });
        e.Frames(1);
        trap.OnTriggerEnter(thing);
        Assert.Equal(springs, trap.beartrapOn);
        Assert.Equal(springs, brain.vorlaHearObject);
        Assert.Equal(springs ? 20f : 120f, trap.timer, 1);
        Assert.Equal(springs ? 1 : 0, e.scene.FindAllByName("TempNavObjects(Clone)").Count(GameObject.Alive));
        Assert.False(trap.playerStuck);
        // A second thing into a sprung trap: no second snap, no new marker, the count stays.
        trap.timer = 15f;
        // The value 15 is neither 20 nor 120, so a timer set again by this second touch would be
        // noticed. An unlisted thing leaves it alone as well.
        trap.OnTriggerEnter(thing);
        Assert.Equal(15f, trap.timer, 1);
        // A marker may by now carry the name ending in Old, so both names are counted together;
        // the sum must still be one marker, or none for an unlisted thing.
        Assert.Equal(springs ? 1 : 0, e.scene.FindAllByName("TempNavObjects(Clone)").Count(GameObject.Alive) + e.scene.FindAllByName("TempNavObjects(Clone)Old").Count(GameObject.Alive));
    }

    [Fact]
    public void AShotSpringsAnOpenTrapForTenSecondsAndLeavesAShutOneAlone()
    {
        BearTrap open = null, shut = null;
        var e = EngineRun.WithScene(s =>
        {
            open = s.CreateObject("BearTrap").AddComponent<BearTrap>();
            shut = s.CreateObject("BearTrap").AddComponent<BearTrap>();
        });
        e.Frames(1);
        // The second trap is shut by hand with 50 s to go, a count that a shot's 10 s would
        // visibly overwrite.
        shut.beartrapOn = true; shut.timer = 50f;
        open.Shot(); shut.Shot();
        e.Frames(1);
        Assert.True(open.beartrapOn);
        // One frame has passed since the shot, so the timer may already be slightly under 10; the
        // range allows for up to 0.1 s.
        Assert.InRange(open.timer, 9.9f, 10f);
        Assert.InRange(shut.timer, 49.9f, 50f);
    }

    /// <summary>
    /// Both overlays start at an alpha of 0.5. The trap's loses 0.02 x 10 = 0.2 and stands at 0.3;
    /// the strike's loses 0.08 x 3 = 0.24 and stands at 0.26. At 24.5 s and 6.1 s about 0.01 is
    /// left, and the overlay is already switched off.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 0.3f, true)]     // the trap's blood: 0.02 a second
    [InlineData(true, 24.5f, 0f, false)]    // below 0.02 it goes
    [InlineData(false, 3f, 0.26f, true)]    // the strike's blood: 0.08 a second
    [InlineData(false, 6.1f, 0f, false)]
    public void TheBloodFadesAtItsOwnPaceAndGoes(bool trap, float after, float alpha, bool shown)
    {
        playerInBeartrap blood = null;
        var e = EngineRun.WithScene(s =>
        {
            blood = s.CreateObject("GameController").AddComponent<playerInBeartrap>();
            // Each overlay starts inactive and fully clear, so its being shown and its alpha of
            // 0.5 come from the call under test.
            UIImage Overlay(string n) { var g = s.CreateObject(n); g.SetActive(false); var i = g.AddComponent<UIImage>(); i.color = new Color(0.5f, 0.2f, 0.2f, 0f); return i; }
            // The image and the object to switch on and off belong together, which is why
            // activeSelf can be read through the image below.
            blood.bloodScreen = Overlay("Stuck"); blood.bloodScreenTexture = blood.bloodScreen.gameObject;
            blood.bloodScreenHit = Overlay("Hit"); blood.bloodScreenHitTexture = blood.bloodScreenHit.gameObject;
        });
        e.Frames(1);
        if (trap) blood.playerStuck(); else blood.playerHit();
        var image = trap ? blood.bloodScreen : blood.bloodScreenHit;
        Assert.Equal(0.5f, image.color.a);
        Assert.Equal(0.5f, image.color.r);    // only the alpha changes
        e.Advance(after);
        Assert.Equal(shown, image.gameObject.activeSelf);
        Assert.Equal(shown, trap ? blood.bloodON : blood.bloodHitON);
        // The alpha is compared only while the overlay shows, so the 0 in the hidden rows is not
        // checked. The margin of 0.01 takes up the frames run besides the wait.
        if (shown) Assert.InRange(image.color.a, alpha - 0.01f, alpha + 0.01f);
    }
}
