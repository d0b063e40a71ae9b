using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>On the footfall clock's object: hands each footfall event of its clip to the footstep player.</summary>
public sealed class FootfallEvents : Behaviour
{
    public Footsteps footsteps;

    public void step()
    {
        if (Alive(footsteps) && footsteps.enabled) footsteps.step();
    }
}
