/*
 * Runs three frights on scenes of a few objects each and checks how long something shows, how far
 * an alpha climbs, or whether a trigger goes off. Each test builds its own engine through
 * EngineRun.WithScene, whose callback fills the test's locals, so nothing carries over from one
 * test to the next. After that the test raises a flag, moves an object or just lets time pass with
 * Frames and Advance, and reads the outcome straight from the scene objects.
 */
using System.Numerics;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Hunter;

/// <summary>The frights on small scenes: the face's flash, the ghost's unheld alpha, the bats' volume.</summary>
public class ScareTests
{
    /// <summary>
    /// Either switch alone, the component's own field or the stored option, stretches the showing
    /// from 0.1 s to 1 s, so the two are tried one at a time.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.1f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    public void The_face_shows_once_for_its_time(bool reduceFlashing, bool optionOn, float seconds)
    {
        MomHead scare = null; GameObject face = null;
        var store = SettingsStore.InMemory();
        if (optionOn) store.SetInt("video.reduceFlashing", 1);
        var engine = EngineRun.WithScene(s =>
        {
            face = s.CreateObject("MomFace");
            face.SetActive(false);
            scare = s.CreateObject("MomHead").AddComponent<MomHead>();
            scare.momFaceScare = face;
            scare.reduceFlashing = reduceFlashing;
        }, settings: store);
        engine.Frames(1);
        scare.faceReady = true;
        engine.Frames(1);
        Assert.True(face.activeSelf, "The face shows the frame it is asked for.");
        // The two advances bracket the end of the showing: for 0.1 s the face is checked at about
        // 0.05 s and 0.15 s, for 1 s at about 0.95 s and 1.05 s.
        engine.Advance(seconds - 0.05f);
        Assert.True(face.activeSelf, $"The face still shows just before {seconds} s.");
        engine.Advance(0.1f);
        Assert.False(face.activeSelf, $"The face is gone after {seconds} s.");
        scare.faceReady = true;
        engine.Frames(3);
        Assert.False(face.activeSelf, "Asked again, the face does not show a second time.");
    }

    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(1f, 0.2f)]
    public void The_ghosts_alpha_is_not_held_between_nothing_and_full(float fadeSpeed, float bound)
    {
        pallithAppear ghost = null; MeshRenderer body = null;
        var engine = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Pallith");
            var b = go.CreateChild("PallithTexture");
            body = b.AddComponent<MeshRenderer>();
            body.mesh = new MeshBuilder().Quad(Vector3.Zero, Vector2.One).Build("q");
            body.sharedMaterial = new Material(Material.Transparent, new Color(1f, 1f, 1f, 0f), "g");
            ghost = go.AddComponent<pallithAppear>();
            ghost.fadeSpeed = fadeSpeed;
            ghost.pallithTexture = b;
        });
        // The alpha starts at 0. The fast case must climb beyond 1, which fails if someone clamps
        // it; the slow case must stay under 0.2.
        engine.Advance(4.9f);
        float a = body.material.color.a;
        if (fadeSpeed > 10f) Assert.True(a > bound, $"With a fast fade she is past full after 5 s (alpha {a}).");
        else Assert.True(a < bound, $"With a slow fade she is still faint after 5 s (alpha {a}).");
    }

    [Theory]
    [InlineData("floor", true)]
    [InlineData("Player", false)]
    public void The_bats_volume_answers_only_its_tag(string tag, bool flies)
    {
        GameObject bats = null, volume = null, thing = null;
        var engine = EngineRun.WithScene(s =>
        {
            bats = s.CreateObject("Bats");
            bats.SetActive(false);
            volume = s.CreateObject("TriggerBats");
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2f, 2f, 2f);
            var t = volume.AddComponent<TriggerBats>();
            t.bats = bats; t.triggerHolder = volume;
            thing = s.CreateObject("Thing");
            thing.tag = tag;
            thing.transform.position = new Vector3(0f, 5f, 0f);
            thing.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
            thing.AddComponent<Rigidbody>().isKinematic = true;
        });
        // The thing waits 5 m up, clear of a volume that reaches only 1 m from the origin. Being
        // kinematic it does not fall, so it enters only when moved here.
        engine.Frames(2);
        thing.transform.position = Vector3.Zero;
        engine.Frames(3);
        Assert.Equal(flies, bats.activeSelf);
        // The volume is used up with the fright: it is gone once the bats fly and still there for
        // a wrong tag.
        Assert.Equal(flies, !GameObject.Alive(volume));
    }
}
