using System.Numerics;
using Creakhouse.Desktop.Harness;
using Creakhouse.Desktop.Headless;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;

namespace Creakhouse.Tests.Harness;

/// <summary>A ticking component with a few fields of each kind and an operation that is a timed sequence.</summary>
internal class Crank : Behaviour
{
    public float speed = 2f;
    public int ticks;
    public bool risen;
    public int level = 1;
    public int Level = 2;
    public GameObject partner;
    public float rotationx;
    public List<float> marks = new() { 0.5f, 1.5f };

    public bool explode;

    protected internal override void Update()
    {
        ticks++;
        if (explode) throw new InvalidOperationException("the crank broke");
    }

    public IEnumerator<Wait> Rise()
    {
        yield return Wait.Seconds(1f);
        risen = true;
    }

    public void Bump(int by) => ticks += by;
}

/// <summary>Counts the touches that begin and end on its object's screen element.</summary>
internal class TapCounter : Behaviour
{
    public int began, ended, heldFrames;

    protected internal override void Update()
    {
        var ui = GetComponent<UIElement>();
        if (ui.TouchedIn(TouchPhase.Began)) began++;
        if (ui.TouchedIn(TouchPhase.Ended)) ended++;
        if (ui.TouchedIn(TouchPhase.Stationary)) heldFrames++;
    }
}

/// <summary>Makes a copy of a template after a delay, so a script can wait for an object that is not there yet.</summary>
internal class LateSpawner : Behaviour
{
    public GameObject template;
    public float after = 0.5f;
    private bool _done;

    protected internal override void Update()
    {
        if (_done || Time.time < after) return;
        _done = true;
        Instantiate(template, new Vector3(0, 0, 9), Quaternion.Identity);
    }
}

/// <summary>The small scene the harness tests run on.</summary>
internal static class HarnessFixture
{
    public static Engine Scene()
    {
        var template = GameObject.CreateTemplate("Spark");
        return EngineRun.WithScene(s =>
        {
            var box = s.CreateObject("Box");
            box.tag = "Crate";
            var crank = box.AddComponent<Crank>();
            s.CreateObject("Twin").transform.position = new Vector3(1, 0, 0);
            s.CreateObject("Twin").transform.position = new Vector3(5, 0, 0);
            crank.partner = s.CreateObject("Partner");
            var hidden = s.CreateObject("Hidden");
            hidden.SetActive(false);

            var viewer = s.CreateObject("Viewer");
            var head = viewer.CreateChild("Head");
            head.transform.localPosition = new Vector3(0, 1.6f, 0);
            head.CreateChild(HarnessRunner.EyeName).AddComponent<Crank>().enabled = false;

            var button = s.CreateObject("Button");
            var image = button.AddComponent<UIImage>();
            image.Place(new Vector2(0, 0), new Vector2(100, 100), new Vector2(80, 40));
            button.AddComponent<TapCounter>();

            s.CreateObject("Spawner").AddComponent<LateSpawner>().template = template;
        }, seed: 3);
    }

    /// <summary>Runs a script on a fresh fixture scene, headless.</summary>
    public static (HarnessResult result, Engine engine, string output) Run(string script)
    {
        var engine = Scene();
        var output = new StringWriter();
        using var host = new HeadlessHost(engine);
        var result = new HarnessRunner(host, output).Run(script);
        return (result, engine, output.ToString());
    }
}
