/*
 * Checks the lookups by name, tag, type and type name, on the scene and on single objects. Results
 * must follow scene order, leave out inactive objects unless asked for, and keep up with renames
 * and destruction. The name and tag tests share the scene built by House and refer to its objects
 * by index; the component tests build small scenes of their own.
 */
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class FindTests
{
    private sealed class EnemyAIVorla : Behaviour { }

    /// <summary>
    /// Returns its objects in scene order: 0 is under an inactive parent, 1 is switched off itself,
    /// and 2 to 4 are active. All carry the tag "nav"; 3 is named "Nav2" and the others "Nav1".
    /// </summary>
    private static Creakhouse.Platform.Engine House(out GameObject[] navs)
    {
        GameObject[] made = null;
        var e = EngineRun.WithScene(s =>
        {
            var hiddenGroup = s.CreateObject("Group");
            hiddenGroup.SetActive(false);
            // This object is active itself and hidden only through its parent, so a lookup that
            // checked just the object's own switch would wrongly return it.
            var inHidden = hiddenGroup.CreateChild("Nav1");
            inHidden.tag = "nav";
            var off = s.CreateObject("Nav1");
            off.tag = "nav";
            off.SetActive(false);
            var first = s.CreateObject("Nav1");
            first.tag = "nav";
            var second = s.CreateObject("Nav2");
            second.tag = "nav";
            var third = s.CreateObject("Nav1");
            third.tag = "nav";
            made = new[] { inHidden, off, first, second, third };
        });
        navs = made;
        return e;
    }

    [Fact]
    public void Find_by_name_returns_the_first_active_object_in_scene_order()
    {
        var e = House(out var navs);
        // Objects 0 and 1 have the same name and come earlier, so the right answer depends on
        // skipping both kinds of inactive object.
        Assert.True(e.scene.Find("Nav1") == navs[2], "Find did not return the first active object of that name.");
        navs[2].SetActive(false);
        Assert.True(e.scene.Find("Nav1") == navs[4], "Find returned an inactive object.");
        navs[4].SetActive(false);
        Assert.True(e.scene.Find("Nav1") == null, "Find returned an object that is inactive itself or under an inactive parent.");
    }

    [Fact]
    public void Find_by_name_follows_renames_in_scene_order_and_forgets_destroyed_objects()
    {
        var e = House(out var navs);
        // Made after the objects of House, so it comes after them in scene order although it is
        // the first to be called "Marker".
        var late = e.scene.CreateObject("Marker");
        // An older object renamed to a newer one's name comes before it; its old name no longer finds it.
        navs[3].name = "Marker";
        Assert.True(e.scene.Find("Marker") == navs[3], "A renamed older object was not found first.");
        // Only object 3 was called "Nav2", so after the rename nothing answers to that name and
        // the lookup gives null.
        Assert.Null(e.scene.Find("Nav2"));
        Assert.Equal(new[] { navs[3], late }, e.scene.FindAllByName("Marker"));
        navs[3].name = "MarkerOld";
        Assert.True(e.scene.Find("Marker") == late && e.scene.Find("MarkerOld") == navs[3], "A second rename was not followed.");

        // Destroyed: still found until the end of the frame, then gone; a name taken back finds the object again.
        e.Destroy(late);
        // Destroy takes effect at the end of the frame, and no frame has been played since the
        // call.
        Assert.True(e.scene.Find("Marker") == late, "A destroyed object was forgotten before the end of the frame.");
        e.Frame(EngineRun.FrameTime);
        Assert.Null(e.scene.Find("Marker"));
        Assert.Empty(e.scene.FindAllByName("Marker"));
        // "Nav2" has had no holder since the first rename, so a name that once ran empty must be
        // able to take an object again.
        navs[3].name = "Nav2";
        Assert.True(e.scene.Find("Nav2") == navs[3], "An object given its old name back was not found.");
    }

    [Fact]
    public void Find_by_tag_sees_only_active_live_objects_in_scene_order()
    {
        var e = House(out var navs);
        // Objects 0 and 1 carry the tag too but are inactive, which leaves 2, 3 and 4.
        Assert.Equal(new[] { navs[2], navs[3], navs[4] }, e.scene.FindAllWithTag("nav"));
        Assert.True(e.scene.FindWithTag("nav") == navs[2], "FindWithTag did not return the first in scene order.");

        e.Destroy(navs[2]);
        e.Frame(EngineRun.FrameTime);
        Assert.Equal(new[] { navs[3], navs[4] }, e.scene.FindAllWithTag("nav"));
        // A tag that nothing carries gives an empty result, not null.
        Assert.Empty(e.scene.FindAllWithTag("nobody"));
    }

    [Fact]
    public void A_component_is_found_by_its_type_and_by_its_type_name()
    {
        EnemyAIVorla ai = null;
        var e = EngineRun.WithScene(s => ai = s.CreateObject("VorlaParent").AddComponent<EnemyAIVorla>());
        var go = e.scene.Find("VorlaParent");
        Assert.Same(ai, go.GetComponent<EnemyAIVorla>());
        Assert.Same(ai, go.GetComponent("EnemyAIVorla"));
        // Lookup by type name ignores case, and asking for a base class, as the next line does,
        // finds the derived component.
        Assert.Same(ai, go.GetComponent("enemyaivorla"));
        Assert.Same(ai, go.GetComponent<Behaviour>());
        Assert.Null(go.GetComponent("Probe"));

        // Only the component is destroyed, so its object stays and can still be asked.
        e.Destroy(ai);
        e.Frame(EngineRun.FrameTime);
        Assert.True(go.GetComponent("EnemyAIVorla") == null && ai.IsDestroyed, "A destroyed component was still found.");
    }

    [Fact]
    public void Components_in_children_and_of_a_type_skip_inactive_objects_unless_asked()
    {
        Probe hidden = null, shown = null;
        var e = EngineRun.WithScene(s =>
        {
            var root = s.CreateObject("root");
            var off = root.CreateChild("off");
            hidden = off.AddComponent<Probe>();
            off.SetActive(false);
            shown = root.CreateChild("on").AddComponent<Probe>();
        });
        var r = e.scene.Find("root");
        Assert.Same(shown, r.GetComponentInChildren<Probe>());
        // The "off" child was created first, so once inactive objects count, its probe comes
        // before the shown one, both here and in the lists below.
        Assert.Same(hidden, r.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal(new[] { shown }, r.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { hidden, shown }, r.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Equal(new[] { shown }, e.scene.FindAll<Probe>());
        Assert.Equal(new[] { hidden, shown }, e.scene.FindAll<Probe>(includeInactive: true));
    }
}
