/*
 * Checks when destroyed objects really go and how copies of templates are wired. Each test builds
 * a scene through EngineRun.WithScene, acts on it through the engine or a small behaviour, and
 * plays frames where the effect needs them. The destroy tests rely on removal waiting for the end
 * of the frame or for a delay in game time. The copy tests build a template outside the scene,
 * instantiate it, and compare references, names and activity on both sides, because a copy must be
 * complete without changing its template.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class DestroyAndCloneTests
{
    /// <summary>
    /// Destroys its victim from inside Update and at once records whether the victim can still be
    /// found, which a test can't see from outside a frame.
    /// </summary>
    private sealed class Destroyer : Behaviour
    {
        public GameObject victim;
        public bool stillFoundAfterDestroy;
        protected internal override void Update()
        {
            // The victim is cleared after the first pass, so later frames return here and the
            // recorded answer stays as it was.
            if (victim == null) return;
            Destroy(victim);
            stillFoundAfterDestroy = Find(victim.name) == victim && !victim.IsDestroyed;
            victim = null;
        }
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_the_object_and_its_components_report_destroyed()
    {
        Destroyer d = null;
        Probe victim = null, child = null;
        var e = EngineRun.WithScene(s =>
        {
            d = s.CreateObject("destroyer").AddComponent<Destroyer>();
            victim = s.CreateObject("victim").AddComponent<Probe>();
            child = victim.gameObject.CreateChild("part").AddComponent<Probe>();
            d.victim = victim.gameObject;
        });
        e.Frame(EngineRun.FrameTime);

        Assert.True(d.stillFoundAfterDestroy, "A destroyed object vanished before the end of the frame.");
        // LateUpdate comes after Update, where the destroy was asked for, so this entry shows that
        // the victim was still called later in the same frame.
        Assert.True(victim.journal.Contains("victim.LateUpdate"), "The destroyed object missed the rest of its frame.");
        Assert.True(victim.gameObject.IsDestroyed && victim.IsDestroyed && child.IsDestroyed, "The object tree does not report itself destroyed.");
        Assert.True(e.scene.Find("victim") == null && e.scene.Find("part") == null, "Find returned a destroyed object.");
        Assert.Contains("victim.OnDestroy", victim.journal);
        Assert.False(GameObject.Alive(victim.gameObject), "A destroyed object counts as alive.");
    }

    /// <summary>
    /// The delay counts scaled time: 0.9 s leaves 0.1 s to go, a further second at time scale 0
    /// adds nothing, and the last 0.2 s brings the total to 1.1 s, past the delay of 1 s.
    /// </summary>
    [Fact]
    public void A_delayed_destroy_waits_that_much_game_time()
    {
        GameObject go = null;
        var e = EngineRun.WithScene(s => go = s.CreateObject("later"));
        e.Destroy(go, 1f);
        e.Advance(0.9f);
        Assert.False(go.IsDestroyed, "The object went before its delay.");
        e.Time.timeScale = 0f;
        e.Advance(1f);
        Assert.False(go.IsDestroyed, "The delay ran on while game time was stopped.");
        e.Time.timeScale = 1f;
        e.Advance(0.2f);
        Assert.True(go.IsDestroyed, "The object outlived its delay.");
    }

    /// <summary>A template's component that points inside its own tree and outside it.</summary>
    private sealed class Holder : Behaviour
    {
        /// <summary>
        /// The fields cover the kinds of reference a copy has to remap: an object, a transform, a
        /// component, an array and a list, plus one object outside the tree that must stay as it
        /// is.
        /// </summary>
        public GameObject part;
        public Transform partTransform;
        public Probe partProbe;
        public GameObject outside;
        public GameObject[] parts;
        public List<Transform> partList;
        public int starts;
        protected internal override void Start() => starts++;
    }

    [Fact]
    public void A_copy_is_named_with_Clone_and_its_references_into_the_template_point_into_the_copy()
    {
        GameObject outside = null;
        var e = EngineRun.WithScene(s => outside = s.CreateObject("lamp"));
        var template = GameObject.CreateTemplate("Vase");
        var part = template.CreateChild("Shard");
        var probe = part.AddComponent<Probe>();
        var h = template.AddComponent<Holder>();
        h.part = part; h.partTransform = part.transform; h.partProbe = probe; h.outside = outside;
        // The array mixes a part of the template with an outside object, so remapping has to
        // decide element by element: the first changes, the second does not.
        h.parts = new[] { part, outside };
        h.partList = new List<Transform> { part.transform };

        var copy = e.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        e.Frame(EngineRun.FrameTime);
        var c = copy.GetComponent<Holder>();
        var copiedPart = copy.transform.Find("Shard").gameObject;

        Assert.Equal("Vase(Clone)", copy.name);
        Assert.Equal("Shard", copiedPart.name);
        Assert.True(c.part == copiedPart && c.partTransform == copiedPart.transform && c.partProbe == copiedPart.GetComponent<Probe>(),
            "A reference into the template still points into the template.");
        Assert.True(c.outside == outside && c.parts[1] == outside, "A reference outside the template was changed.");
        Assert.True(c.parts[0] == copiedPart && c.partList[0] == copiedPart.transform, "Arrays and lists were not remapped.");
        // The copy needs an array of its own. If both shared one, writing the copied part into it
        // would redirect the template as well.
        Assert.True(h.parts[0] == part, "Remapping the copy changed the template's own array.");
        Assert.True(c.starts == 1, $"The copy started {c.starts} times.");
        // A Probe notes Awake and OnEnable too, so an empty journal shows that the template's part
        // was never woken, not only that it never started.
        Assert.True(h.starts == 0 && probe.journal.Count == 0, "The template got callbacks.");
        Assert.True(e.scene.Find("Vase(Clone)") == copy, "The copy is not found by its name.");
        Assert.True(Vector3.Distance(copy.transform.position, new Vector3(1, 2, 3)) < 1e-5, "The copy is not where it was asked for.");
    }

    /// <summary>
    /// The part is switched off before copying, so its probe must not wake in the copy although the
    /// root of the copy is active.
    /// </summary>
    [Fact]
    public void A_copy_keeps_the_activity_the_template_was_authored_with()
    {
        var e = EngineRun.WithScene(_ => { });
        var template = GameObject.CreateTemplate("Trap");
        var hidden = template.CreateChild("Jaws");
        var p = hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        var copy = e.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var jaws = copy.transform.Find("Jaws").gameObject;
        Assert.True(copy.activeInHierarchy && !jaws.activeSelf, "The copy's activity differs from the template's.");
        Assert.True(jaws.GetComponent<Probe>().awakes == 0, "An inactive part of a copy was woken.");
        // The suffix is added to the name of whatever is copied, so copying "Trap(Clone)" gives a
        // second suffix.
        Assert.Equal("Trap(Clone)(Clone)", e.Instantiate(copy).name);
    }
    /// <summary>Makes a copy of another template when it wakes (inside the copy that woke it).</summary>
    private sealed class Spawner : Behaviour
    {
        public GameObject template, made, part;
        /// <summary>
        /// Awake runs while the outer Instantiate is still at work, so the inner copy begins and
        /// ends inside it. The null check ends the nesting: the inner template's own Spawner has no
        /// template set.
        /// </summary>
        protected internal override void Awake() { if (template != null) made = Instantiate(template, Vector3.Zero, Quaternion.Identity); }
    }

    [Fact]
    public void A_copy_made_while_another_is_made_and_a_renamed_template_come_out_whole()
    {
        var e = EngineRun.WithScene(_ => { });
        var inner = GameObject.CreateTemplate("Marker");
        var innerPart = inner.CreateChild("Point");
        var ih = inner.AddComponent<Spawner>(); ih.part = innerPart;
        var outer = GameObject.CreateTemplate("Box");
        var outerPart = outer.CreateChild("Lid");
        // The inner template lies outside the outer tree, so the copied Spawner keeps pointing at
        // it, while part must be remapped to the copied Lid.
        var oh = outer.AddComponent<Spawner>(); oh.template = inner; oh.part = outerPart;

        var copy = e.Instantiate(outer, Vector3.Zero, Quaternion.Identity);
        var c = copy.GetComponent<Spawner>();
        Assert.Equal("Box(Clone)", copy.name);
        Assert.Equal("Marker(Clone)", c.made.name);
        Assert.True(c.part == copy.transform.Find("Lid").gameObject, "The outer copy's reference was not remapped into it.");
        // Both copies carry a Spawner with a part, so a remapping table mixed up between the
        // nested copies would show here or in the assert before.
        Assert.True(c.made.GetComponent<Spawner>().part == c.made.transform.Find("Point").gameObject, "The inner copy's reference was not remapped into it.");
        // The name is changed after a copy was already made, so a copy name remembered from the
        // first time would give "Marker(Clone)" here.
        inner.name = "Noise";
        Assert.Equal("Noise(Clone)", e.Instantiate(inner).name);
    }
}
