using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The pick-up/use button: a touch lifted on it asks the hand to take or use what is in view.</summary>
public class SeeObjects : ReleaseButton
{
    /// <summary>The object carrying the hand.</summary>
    public GameObject handHolder;

    protected override void Act()
    {
        if (Hand(handHolder) is { } hand) hand.PickUp = true;
    }

    internal static pickUp Hand(GameObject holder) => holder.GetComponentIfAlive<pickUp>();
}

/// <summary>The drop button: a touch lifted on it asks the hand to put down what it holds.</summary>
public class dropObjects : ReleaseButton
{
    /// <summary>The object carrying the hand.</summary>
    public GameObject handHolder;

    protected override void Act()
    {
        if (SeeObjects.Hand(handHolder) is { } hand) hand.dropObject = true;
    }
}

/// <summary>The place button: a touch coming down on it asks the hand to lay the plank over the hole.</summary>
public class placePlankaHole : ReleaseButton
{
    /// <summary>The object carrying the hand.</summary>
    public GameObject handHolder;

    public placePlankaHole() => phase = TouchPhase.Began;

    protected override void Act()
    {
        if (SeeObjects.Hand(handHolder) is { } hand) hand.placeObject = true;
    }
}
