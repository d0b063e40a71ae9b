/*
 * Works the steam lever and the door bar, whose states are held in their tags. SaunaRow picks the
 * act from the tag seen, runs it once per press and copies the result to the Hunter when she is
 * there. The lever swaps its tag at once, while the bar stays untagged until BarDown or BarUp
 * gives it the next one.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

// The sauna's steam lever and the bar that shuts its door.
public partial class openDoors
{
    public const string BastuspakOff = "bastuspakOff", BastuspakOn = "bastuspakOn";
    public const string BastubomUppe = "bastubomUppe", BastubomNere = "bastubomNere", BastudoorLocked = "bastudoorLocked";
    /// <summary>Seconds the Hunter's steam countdown starts from when the lever is switched off.</summary>
    public const float SteamOffTimer = 20f;

    private void SaunaRow(GameObject seen, string t)
    {
        var h = Hunter;
        switch (t)
        {
            case BastuspakOff:
            case BastuspakOn:
                ShowButton(true);
                if (!Once()) return;
                // The tag names the state before the press: seeing bastuspakOff plays BastuSpakOn,
                // starts the steam and leaves bastuspakOn.
                bool on = t == BastuspakOff;
                PlayClip(bastuSpak, on ? "BastuSpakOn" : "BastuSpakOff");
                Sound(switchOnOff);
                seen.tag = on ? BastuspakOn : BastuspakOff;
                bastuSteam.SetActiveIfAlive(on);
                if (h == null) return;
                h.bastuswitchOn = on;
                if (!on) h.bastuTimer = SteamOffTimer;
                return;
            case BastubomUppe:
                // The bar drops only across a closed door; while the door is open, swinging or
                // already barred, the press does nothing.
                if (!GameObject.Alive(bastuDoor) || !bastuDoor.CompareTag(DoorTags.InnerdoorClosed)) return;
                ShowButton(true);
                if (!Once()) return;
                PlayClip(bastuBom, "BastuBomNer");
                Sound(bastuBomNer);
                // The tag is taken from the object seen but given back to bastuBom, so both must
                // be the same object for the bar to work again.
                seen.tag = Tags.Untagged;
                // No row answers this tag, so the door hand cannot open the barred door.
                bastuDoor.tag = BastudoorLocked;
                // Only with the Hunter inside does the door carve the walkable area and the noise
                // object come on; BarDown ends the noise, raising the bar ends the carving.
                if (h != null && h.vorlaInBastu)
                {
                    if (Alive(bastuDoorCarv)) bastuDoorCarv.carving = true;
                    noiceObjectBastu.SetActiveIfAlive(true);
                }
                StartSequence(BarDown());
                if (h != null) h.bastuBomNere = true;
                ShowButton(false);
                openTheDoor = false;
                return;
            case BastubomNere:
                ShowButton(true);
                if (!Once()) return;
                PlayClip(bastuBom, "BastuBomUpp");
                seen.tag = Tags.Untagged;
                if (Alive(bastuDoorCarv)) bastuDoorCarv.carving = false;
                StartSequence(BarUp());
                if (h != null) { h.bastuBomNere = false; h.bastuSafeTimer = 0f; }
                ShowButton(false);
                openTheDoor = false;
                return;
        }
        // Any other tag leaves the button as it was.
    }

    private IEnumerator<Wait> BarDown()
    {
        yield return Wait.Seconds(BarSeconds);
        if (GameObject.Alive(bastuBom)) bastuBom.tag = BastubomNere;
        noiceObjectBastu.SetActiveIfAlive(false);
    }

    private IEnumerator<Wait> BarUp()
    {
        yield return Wait.Seconds(BarSeconds);
        if (GameObject.Alive(bastuBom)) bastuBom.tag = BastubomUppe;
        // The door becomes usable only now, so it cannot be opened during the second the bar takes
        // to rise.
        if (GameObject.Alive(bastuDoor)) bastuDoor.tag = DoorTags.InnerdoorClosed;
    }
}
