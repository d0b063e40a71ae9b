/*
 * Samples two kinds of fade at chosen times in small scenes. fadeText1 gets an image and is
 * checked during its hold, midway and at its end. FadeInFadeOut is set up by Faded() on a parent
 * and a child, then driven through FadeOut and FadeIn. Faded() runs one frame before it returns,
 * and its callers depend on that, since they use the fade at once.
 */
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>The picture that holds and fades, and the material fade that steps at a fixed interval.</summary>
public class EndingFadeTests
{
    /// <summary>
    /// At speed 1 the alpha falls by 1 a second once the 2 s are over: still exactly 1 at 1.95 s,
    /// about 0.5 at 2.5 s and finished by 3.1 s. The last value may stay up to one frame's step,
    /// 1/60, above 0.
    /// </summary>
    [Fact]
    public void A_held_picture_stays_2_s_then_fades_out_by_the_overlay_rule()
    {
        UIImage image = null;
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Caption");
            image = go.AddComponent<UIImage>();
            image.color = new Color(0.5f, 0.4f, 0.3f, 1f);
            var fade = go.AddComponent<fadeText1>();
            fade.text = image; fade.fadeTextSpeed = 1f;
        });
        e.Advance(1.95f);
        Assert.Equal(1f, image.color.a);
        e.Advance(0.55f);
        Assert.InRange(image.color.a, 0.45f, 0.55f);
        e.Advance(0.6f);
        Assert.True(image.color.a < 1f / 60f + 1e-4f && image.color.r == 0.5f, $"The fade ended at {image.color.a}, not within a step of 0 with its colour kept.");
    }

    /// <summary>
    /// Gives parent and child a material each, so a fade that reached only the parent would show.
    /// The tint's red, green and blue differ, so a fade that wrote over them would show too.
    /// </summary>
    private static (Engine e, FadeInFadeOut fade, Material[] materials) Faded()
    {
        FadeInFadeOut fade = null; var materials = new Material[2];
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Glow");
            var child = go.CreateChild("Part");
            int i = 0;
            foreach (var holder in new[] { go, child })
            {
                var r = holder.AddComponent<MeshRenderer>();
                r.mesh = new MeshBuilder().Quad(System.Numerics.Vector3.Zero, System.Numerics.Vector2.One).Build("q");
                r.sharedMaterial = new Material(Material.Transparent);
                r.sharedMaterial.SetColor("_TintColor", new Color(0.2f, 0.3f, 0.4f, 1f));
                materials[i++] = r.sharedMaterial;
            }
            fade = go.AddComponent<FadeInFadeOut>();
        });
        e.Frame(EngineRun.FrameTime);
        return (e, fade, materials);
    }

    [Fact]
    public void A_fade_out_takes_80_steps_over_4_s_on_every_material_of_the_object_and_its_children()
    {
        var (e, fade, _) = Faded();
        Assert.Equal(2, fade.childMaterials.Count);
        fade.FadeOut();
        // FadeOut takes its first step within the call: 1/80 = 0.0125 is gone before a frame has
        // run.
        Assert.Equal(1f - 0.0125f, fade.currentAlpha, 4);
        e.Advance(2f);
        // 40 steps of 0.05 s fit in 2 s, and with the first one the alpha is near 1 − 41 × 0.0125
        // = 0.4875.
        Assert.InRange(fade.currentAlpha, 0.47f, 0.5f);
        e.Advance(2.5f);
        Assert.True(fade.currentAlpha < 1e-5f && MathF.Abs(fade.blend - 4f) < 1e-4f, $"After the fade the alpha is {fade.currentAlpha} and {fade.blend} s were run, not 0 after 80 steps of 0.05 s.");
        foreach (var m in fade.childMaterials)
        {
            var c = m.GetColor("_TintColor");
            Assert.True(c.a < 1e-5f && c.r == 0.2f && c.b == 0.4f, "A material's alpha was not faded out, or its colour changed.");
        }
        // blend adds up the time run, so it would keep growing if the steps went on unseen behind
        // an alpha already at 0.
        e.Advance(1f);
        Assert.True(MathF.Abs(fade.blend - 4f) < 1e-4f, "The repeated step went on after its fade was done.");
    }

    [Fact]
    public void A_fade_in_midway_reverses_from_the_alpha_reached_and_runs_its_whole_time()
    {
        var (e, fade, _) = Faded();
        fade.FadeOut();
        e.Advance(2f);
        float reached = fade.currentAlpha;
        fade.FadeIn();
        // The fade in also steps at once, from the alpha reached, and blend starts again at one
        // step.
        Assert.Equal(reached + 0.0125f, fade.currentAlpha, 4);
        Assert.Equal(0.05f, fade.blend, 4);
        // Ten steps or so should add about 0.125. If the fade out were still running, the two
        // would cancel and the alpha would stay near its old value.
        e.Advance(0.5f);
        Assert.True(fade.currentAlpha > reached + 0.1f, "The fade in did not take over from the fade out.");
        // From about 0.49 the alpha is at 1 after some 41 steps, but blend must still count the
        // whole 80, with the alpha held at 1 meanwhile.
        e.Advance(3.6f);
        Assert.True(fade.currentAlpha == 1f && MathF.Abs(fade.blend - 4f) < 1e-4f, $"The reversed fade ended at {fade.currentAlpha} after {fade.blend} s, not a whole 4 s held at 1.");
    }
}
