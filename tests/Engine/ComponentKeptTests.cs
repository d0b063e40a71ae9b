using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class ComponentKeptTests
{
    // An object "a" with two probes and an object "b" with one; the kept lookup is asked of "a", then
    // after one change, of the object named: it gives what a fresh lookup gives.
    [Theory]
    [InlineData("nothing", "a", "a1")]
    [InlineData("first probe of a destroyed", "a", "a2")]
    [InlineData("both probes of a destroyed", "a", null)]
    [InlineData("a destroyed", "a", null)]
    [InlineData("nothing", "b", "b1")]
    [InlineData("nothing", "none", null)]
    public void The_kept_component_is_the_one_a_fresh_lookup_finds(string change, string askedOf, string expected)
    {
        GameObject a = null, b = null;
        Probe a1 = null, a2 = null;
        var e = EngineRun.WithScene(s =>
        {
            a = s.CreateObject("a");
            a1 = a.AddComponent<Probe>(); a1.label = "a1";
            a2 = a.AddComponent<Probe>(); a2.label = "a2";
            b = s.CreateObject("b");
            b.AddComponent<Probe>().label = "b1";
        });
        Probe kept = null;
        Assert.Same(a1, a.GetComponentKept(ref kept));
        switch (change)
        {
            case "first probe of a destroyed": e.Destroy(a1); break;
            case "both probes of a destroyed": e.Destroy(a1); e.Destroy(a2); break;
            case "a destroyed": e.Destroy(a); break;
        }
        e.Frame(EngineRun.FrameTime);
        var holder = askedOf switch { "a" => a, "b" => b, _ => null };
        var found = holder.GetComponentKept(ref kept);
        Assert.Equal(expected, found?.label);
        Assert.Same(holder.GetComponentIfAlive<Probe>(), found);
    }
}
