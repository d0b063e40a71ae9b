using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The playhouse lock's two cogwheel marks; fitting the cogwheels is the hand's.</summary>
public class PlayHouseLock : Behaviour
{
    public bool kugg1OK, kugg2OK;
}
