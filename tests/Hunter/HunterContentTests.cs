/*
 * Checks that the built hunter carries the parts, clips, sounds and references that other code
 * reaches by name. Tests make their own fixture and inspect the rig it returns. Some only look at
 * what was built, while others sample a clip or run frames to see that legs, animator and distance
 * rule really respond. Object paths and clip names are plain strings, so renaming one in the
 * builder shows up here as a failure.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>Her body as content: every name her components and the other Parts look up is there.</summary>
public class HunterContentTests
{
    [Fact]
    public void HerObjectCarriesTheTagTheEyeTheAgentTheVolumeAndTheBodyParts()
    {
        var f = HunterFixture.Make();
        var root = f.rig.root;
        Assert.Equal("VorlaParent", root.name);
        Assert.Equal("vorla", root.tag);
        Assert.NotNull(root.transform.Find("VorlaEyes"));
        Assert.NotNull(root.GetComponent<NavMeshAgent>());
        Assert.True(f.rig.volume.isTrigger, "Her volume is a trigger.");
        // The brain must hold the very objects of this rig, not similar ones, or it would animate
        // or hide something else.
        Assert.Same(f.rig.model, f.brain.animationHolder);
        Assert.Same(f.rig.body, f.brain.vorlaDisaper);
        Assert.NotNull(f.brain.vorlaEyeColor.GetComponent<MeshRenderer>());
        Assert.Equal(4f, f.brain.attackDistance);
        Assert.True(f.rig.model.GetComponentsInChildren<MeshRenderer>().Length >= 15, "She is made of many parts, not one capsule.");
    }

    /// <summary>Her figure is made of named parts (a costume piece replaces or hangs on one), smooth rather than boxes,
    /// and stays light enough to draw: between 4,000 and 12,000 triangles in all.</summary>
    [Fact]
    public void HerFigureIsNamedPartsOfSmoothSurfacesWithinATriangleBudget()
    {
        var f = HunterFixture.Make();
        // Paths start at the model and each slash is one step from parent to child, so moving a
        // part under another parent breaks its path as surely as renaming it.
        string[] parts =
        {
            "Body/Hips/Robe", "Body/Hips/Torso/Chest", "Body/Hips/Torso/Shawl", "Body/Hips/Torso/Head/Face",
            "Body/Hips/Torso/Head/Hair", "Body/Hips/Torso/Head/Jaw", "Body/Hips/Torso/Head/VorlaEyeColor",
            "Body/Hips/Torso/ArmL/ForearmL/HandL", "Body/Hips/Torso/ArmR/ForearmR/CuffR", "Body/LegR/ShoeR",
        };
        // A missing object, renderer or mesh ends the chain in null, so the test fails with the
        // part's path instead of a null reference error.
        foreach (var path in parts)
            Assert.True(f.rig.model.transform.Find(path)?.gameObject.GetComponent<MeshRenderer>()?.mesh != null, $"her part \"{path}\" should be there with its mesh");
        Assert.Equal(Material.Unlit, f.brain.vorlaEyeColor.GetComponent<MeshRenderer>().sharedMaterial.shader);
        // The triangle array holds three indices per triangle, hence the division. A mesh used by
        // two renderers counts twice, as it is drawn twice.
        int triangles = f.rig.model.GetComponentsInChildren<MeshRenderer>().Sum(r => r.mesh.triangles.Length / 3);
        Assert.True(triangles is > 4000 and < 12000, $"her figure has {triangles} triangles");
    }

    /// <summary>
    /// A clip's wrap mode decides how it ends: Loop repeats, Once stops, and ClampForever holds the
    /// last pose.
    /// </summary>
    [Theory]
    [InlineData("idle", WrapMode.Loop)]
    [InlineData("Walk", WrapMode.Loop)]
    [InlineData("Look", WrapMode.Loop)]
    [InlineData("Hit", WrapMode.Once)]
    [InlineData("arrowHit", WrapMode.ClampForever)]
    [InlineData("lookBed", WrapMode.ClampForever)]
    public void HerClipsAreThere(string clip, WrapMode wrap)
    {
        var f = HunterFixture.Make();
        var c = f.rig.clips.GetClip(clip);
        Assert.True(c != null, $"Her clip \"{clip}\" should exist.");
        Assert.Equal(wrap, c.wrapMode);
        Assert.True(c.length > 0.3f, $"\"{clip}\" should last a while.");
    }

    [Fact]
    public void HerWalkSwingsHerLegsAndStepsTwicePerCycle()
    {
        var f = HunterFixture.Make();
        var walk = f.rig.clips.GetClip("Walk");
        // The event name has to match the step method of her footsteps component, which plays the
        // sound.
        Assert.Equal(2, walk.Events.Count(e => e.functionName == "step"));
        var leg = f.rig.model.transform.Find("Body/LegL");
        f.rig.clips.Play("Walk");
        // Setting the time and sampling poses her at once, with no frame run in between.
        f.rig.clips["Walk"].time = 0f; f.rig.clips.Sample();
        var a = leg.localEulerAngles.X;
        f.rig.clips["Walk"].time = 0.6f; f.rig.clips.Sample();
        var b = leg.localEulerAngles.X;
        // The angles are compared as rotations because Euler values wrap: 350 and 10 degrees
        // differ by 340 as numbers but by only 20 as a turn.
        Assert.True(Mathx.Angle(Mathx.Euler(a, 0, 0), Mathx.Euler(b, 0, 0)) > 30f, "Her legs should swing through a wide angle.");
        Assert.True(f.rig.footsteps.footstepVorla.Count > 0 && f.rig.footsteps.footstepGrusVorla.Count > 0, "She has steps for wood and for gravel.");
    }

    [Theory]
    [InlineData("walk2", "walk")]
    [InlineData("attack2", "attack")]
    [InlineData("idle2", "idle")]
    public void HerAnimatorAnswersItsTriggers(string trigger, string state)
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        // A running brain could set triggers of its own and change the state being checked.
        f.rig.brain.enabled = false;   // only the trigger under test
        // She is first put into a different state, so the expected one cannot pass merely because
        // she was in it already.
        f.rig.anim.SetTrigger(trigger == "idle2" ? "walk2" : "idle2");
        f.engine.Frames(1);
        f.rig.anim.SetTrigger(trigger);
        f.engine.Frames(1);
        Assert.Equal(state, f.rig.anim.currentState);
    }

    [Fact]
    public void HerBreathLoopsAsAPositionalSound()
    {
        var f = HunterFixture.Make();
        var breath = f.rig.breath;
        Assert.True(breath.loop && breath.clip != null && breath.clip.length > 2f, "Her breath is a long loop.");
        Assert.Equal(1f, breath.spatialBlend);
    }

    [Fact]
    public void FarFromThePlayerHerClipsAndBreathRestAndNearHimTheyGoOn()
    {
        var f = HunterFixture.Make();
        f.engine.Frames(1);
        f.player.transform.position = new System.Numerics.Vector3(0, 0, -18);
        f.rig.root.transform.position = new System.Numerics.Vector3(0, 0, 18);   // 36 m away
        f.Seconds(0.5f);
        Assert.False(f.rig.clips.enabled, "Out of sight range her clips rest.");
        // Now 6 m from the player. The limit lies somewhere between 6 and 36 m, and this test does
        // not pin it closer.
        f.rig.root.transform.position = new System.Numerics.Vector3(0, 0, -12);
        f.Seconds(0.5f);
        Assert.True(f.rig.clips.enabled && f.rig.anim.animation.enabled, "Near the player her clips play.");
        Assert.Equal(0, f.engine.ExceptionCount);
    }
}
