/*
 * Pins down when renderers share a material and when they part. Assigning `sharedMaterial` keeps
 * the reference, while reading `material` gives the renderer a copy of its own, so a tint or fade
 * stays with one object. Colours kept by property name and the shader fallback are checked on bare
 * materials, without a scene.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void ARendererCopiesTheSharedMaterialOnlyWhenAskedForItsOwn()
    {
        var shared = new Material(Material.Transparent, Color.white, "Painting");
        MeshRenderer a = null, b = null;
        EngineRun.WithScene(s =>
        {
            a = s.CreateObject("A").AddComponent<MeshRenderer>(); a.sharedMaterial = shared;
            b = s.CreateObject("B").AddComponent<MeshRenderer>(); b.sharedMaterial = shared;
        });
        a.material.color = new Color(1, 1, 1, 0.25f);
        Assert.True(shared.color.a == 1f, "fading one renderer's own material should leave the shared one alone");
        Assert.Same(shared, b.sharedMaterial);
        // The copy takes the shared material's place in this renderer only, so both properties now
        // return one object.
        Assert.Same(a.material, a.sharedMaterial);
        Assert.Equal(Material.TransparentQueue, a.material.renderQueue);
    }

    [Fact]
    public void ColoursAreKeptByPropertyName()
    {
        var m = new Material { color = Color.red };
        m.SetColor("_EmissionColor", Color.grey);
        Assert.Equal(Color.red, m.GetColor("_Color"));
        Assert.Equal(Color.grey, m.GetColor("_EmissionColor"));
        // An unknown shader name ends up as Opaque.
        Assert.Equal(Material.Opaque, new Material("no such shader").shader);
    }

    [Fact]
    public void ACopyOfAnObjectGetsItsOwnMaterialWhenItAsks()
    {
        var template = GameObject.CreateTemplate("Vase");
        var r = template.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material();
        _ = r.material; // the template made its own copy
        MeshRenderer copy = null;
        var e = EngineRun.WithScene(_ => { });
        copy = e.Instantiate(template).GetComponent<MeshRenderer>();
        // The template's material is already its own copy, so the clone must not be handed that
        // same instance, or the red would show on both.
        copy.material.color = Color.red;
        Assert.True(r.material.color == Color.white, "tinting the copy's own material should not tint the template's");
    }
}
