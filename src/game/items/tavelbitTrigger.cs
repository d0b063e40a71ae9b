using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Days;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The volume in front of the torn painting. A player standing in it with a piece in the hand puts the
/// piece back in the frame, one piece a physics step: it leaves the hand, shows in the frame and is
/// counted by the day sequencer, which grants the extra day once all four are back.
/// </summary>
public sealed class tavelbitTrigger : Behaviour
{
    public GameObject checkTavelbitar, checkTavla;
    public GameObject tb1Ram, tb2Ram, tb3Ram, tb4Ram;
    public GameObject tb1Hand, tb2Hand, tb3Hand, tb4Hand;
    public GameObject dropObjectButton, mittenRing, soundHolder;

    protected override void OnTriggerStay(Collider other)
    {
        if (other == null || !other.CompareTag(Tags.Player)) return;
        if (checkTavelbitar.GetComponentIfAlive<pickUp>() is not { } hand) return;
        var days = checkTavla.GetComponentIfAlive<startNewDay>();
        if (hand.havetb1) { hand.havetb1 = false; if (days != null) days.tavelbit1 = true; Place(tb1Ram, tb1Hand); }
        else if (hand.havetb2) { hand.havetb2 = false; if (days != null) days.tavelbit2 = true; Place(tb2Ram, tb2Hand); }
        else if (hand.havetb3) { hand.havetb3 = false; if (days != null) days.tavelbit3 = true; Place(tb3Ram, tb3Hand); }
        else if (hand.havetb4) { hand.havetb4 = false; if (days != null) days.tavelbit4 = true; Place(tb4Ram, tb4Hand); }
    }

    private void Place(GameObject inFrame, GameObject held)
    {
        inFrame.SetActiveIfAlive(true);
        held.SetActiveIfAlive(false);
        dropObjectButton.SetActiveIfAlive(false);
        mittenRing.SetActiveIfAlive(false);
        soundHolder.GetComponentIfAlive<soundEffects>()?.tavelbitPlace();
    }
}
