using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The volume beside the floor hole: with a plank in the hand the plank's outline shows over the hole
/// and the place button comes up; without one, once the floor has given way and a plank lies in the
/// house, a hint says so, once.
/// </summary>
public class placePlanka : PlayerVolume
{
    public const string PlankTag = "plankawalk";
    /// <summary>The object carrying the hand.</summary>
    public GameObject holdingPlanka;
    public GameObject highlightPlanka;
    /// <summary>Set when the floor above has collapsed.</summary>
    public bool holeOpen;
    /// <summary>Set once the hint has been shown.</summary>
    public bool startText;
    public GameObject PlaceButton;
    public GameObject text;

    private pickUp Hand() => SeeObjects.Hand(holdingPlanka);

    protected override void OnPlayerEnter(Collider other)
    {
        bool holding = Highlight();
        if (holding || !holeOpen || startText || gameObject.scene.FindWithTag(PlankTag) == null) return;
        startText = true;
        StartSequence(textTimer());
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsPlayer(other)) Highlight();
    }

    protected override void OnPlayerExit(Collider other)
    {
        Set(highlightPlanka, false);
        if (Hand() is { } hand) hand.plankaHighlighted = false;
        Set(PlaceButton, false);
    }

    /// <summary>The hint: three seconds after entering it shows for three seconds.</summary>
    public IEnumerator<Wait> textTimer()
    {
        yield return Wait.Seconds(3f);
        Set(text, true);
        yield return Wait.Seconds(3f);
        Set(text, false);
    }

    // True when the hand holds a plank (the outline and the place button are up then).
    private bool Highlight()
    {
        var hand = Hand();
        bool holding = hand != null && hand.haveplanka;
        Set(highlightPlanka, holding);
        if (hand != null) hand.plankaHighlighted = holding;
        if (holding) Set(PlaceButton, true);
        return holding;
    }

    private static void Set(GameObject go, bool on)
    {
        if (GameObject.Alive(go)) go.SetActive(on);
    }
}
