using Creakhouse.Game.Audio;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

// Taking an item into the hand and putting it down again.
public partial class pickUp
{
    /// <summary>The item the hand holds (its catalogue index), or -1 for an empty hand.</summary>
    public int HeldIndex()
    {
        for (int i = 0; i < ItemCatalogue.Items.Length; i++) if (Holding(i)) return i;
        return -1;
    }

    private void Take(int item, GameObject seen)
    {
        PickUp = false;
        Destroy(seen);
        Show(HeldModel(item), true);
        var kind = ItemCatalogue.Items[item];
        switch (kind.tag)
        {
            case "plankawalk" when haveplanka:
                // The plank in the hand goes back to the house; a plank stays in the hand.
                Drop(newplanka, dropPoint);
                break;
            case "teddy":
                if (Noise.Hunter(Vorla) is { } h) h.playerHaveTeddy = true;
                break;
            case "melon":
                textTimer = 0f;
                if (!haveSeenMelonText)
                {
                    Show(somethingInsideMelonText, true);
                    haveSeenMelonText = true;
                    textTimerOnOff = true;
                }
                break;
            case "armborst":
                // A crossbow is always taken unloaded.
                Show(arrowButton, false); Show(arrowArmborst, false); Show(Armborstladdad, false); Show(ArmborstOladdad, true);
                break;
            case "shotgun":
                TakeShotgun();
                break;
        }
        Holding(item) = true;
        Show(dropObjectButton, true);
        Show(mittenRing, false);
        if (_labelOf.Length > item && _labelOf[item] >= 0) Show(Label(_labelOf[item]), false);
        PlayPickUp(kind.sound);
        // Swap: whatever else was in the hand goes down at the drop point.
        for (int i = 0; i < ItemCatalogue.Items.Length; i++)
            if (i != item && Holding(i)) PutDown(i, byDropButton: false);
    }

    private void TakeShotgun()
    {
        var clips = oldShotgunAnim.GetComponentIfAlive<Animation>();
        var sounds = Sounds();
        Show(shootButton, oldShotgunLoaded); Show(shootRay, oldShotgunLoaded); Show(ammo, oldShotgunLoaded);
        clips?.Play(oldShotgunLoaded ? "Load" : "OpenEmpty");
        if (oldShotgunLoaded) sounds?.loadedPickup();
        else sounds?.emptyShotgun();
    }

    // Step 3: the drop button puts down what the hand holds; with an empty hand the press waits.
    private void DropHeld()
    {
        for (int i = 0; i < ItemCatalogue.Items.Length; i++)
        {
            if (!Holding(i)) continue;
            PutDown(i, byDropButton: true);
            PickUp = false;
            dropObject = false;
            Show(dropObjectButton, false);
            Show(mittenRing, false);
        }
    }

    private void PutDown(int item, bool byDropButton)
    {
        Show(HeldModel(item), false);
        Holding(item) = false;
        var kind = ItemCatalogue.Items[item];
        Drop(DropTemplate(item), byDropButton && kind.tag == "plankawalk" ? dropPointPlanka : dropPoint);
        switch (kind.tag)
        {
            case "armborst":
                Show(arrowButton, false); Show(shootArrowRay, false);
                if (armborstArrowOK)
                {
                    // The arrow leaves the crossbow and lies beside it.
                    Drop(newArrow, dropPoint);
                    haveArrow = false;
                    armborstArrowOK = false;
                }
                break;
            case "shotgun":
                // A loaded shotgun stays loaded on the floor.
                Show(shootButton, false); Show(shootRay, false);
                break;
            case "teddy":
                if (Noise.Hunter(Vorla) is { } h) h.playerHaveTeddy = false;
                break;
            case "plankawalk":
                placeObject = false;
                Show(placeObjectButton, false);
                break;
        }
    }

    /// <summary>A fresh copy of a drop template at a drop point, or nothing when either is missing.</summary>
    private void Drop(Transform template, GameObject at)
    {
        if (template == null || !GameObject.Alive(at)) return;
        Instantiate(template.gameObject, at.transform.position, at.transform.rotation);
    }

    // The plank laid over the hole stays there; no copy is made.
    private void LayPlank()
    {
        plankaHighlighted = false;
        Show(highlightedPlanka, false); Show(highlightedPlankaTrigger, false);
        Show(plankaHole, true);
        Show(planka, false);
        haveplanka = false;
        PickUp = false; dropObject = false; placeObject = false;
        Show(placeObjectButton, false); Show(dropObjectButton, false); Show(mittenRing, false);
    }

    private void PlayPickUp(PickUpSound sound)
    {
        var clip = sound switch
        {
            PickUpSound.Key => plockaUppNyckel,
            PickUpSound.Crossbow => plockaUppCrossbow,
            PickUpSound.Teddy => pickUpTeddy,
            _ => plockaUppObject,
        };
        if (clip != null) PlayClip(clip);
    }

    private static void Show(GameObject go, bool on)
    {
        if (GameObject.Alive(go) && go.activeSelf != on) go.SetActive(on);
    }
}
