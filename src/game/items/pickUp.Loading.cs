using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

// The arrow and the shotgun shell load the weapon in the hand instead of filling the hand.
public partial class pickUp
{
    private void SeenAmmunition(string tag, GameObject seen)
    {
        Show(pickUpButton, true);
        Show(mittenRing, true);
        Show(tag == ItemCatalogue.ArrowTag ? TranquilizerDartText : AmmoText, true);
        if (!PickUp) return;
        if (tag == ItemCatalogue.ArrowTag) LoadArrow(seen);
        else LoadShell(seen);
    }

    // One arrow rides on the crossbow; a second one taken sends the surplus back to the house.
    private void LoadArrow(GameObject seen)
    {
        PickUp = false;
        if (!havearmborst) { ShowMessage(NeedCrossbowText); return; }
        bool hadArrow = haveArrow;
        haveArrow = true;
        Destroy(seen);
        Show(arrowButton, true); Show(shootArrowRay, true); Show(arrowArmborst, true); Show(Armborstladdad, true);
        Show(ArmborstOladdad, false); Show(mittenRing, false);
        armborstArrowOK = true;
        Show(TranquilizerDartText, false);
        PlayPickUp(PickUpSound.Object);
        if (hadArrow) Drop(newArrow, dropPoint);
        else Sounds()?.CrossbowLoad();
    }

    // A loaded shotgun leaves a second shell where it lies.
    private void LoadShell(GameObject seen)
    {
        PickUp = false;
        if (!haveoldShotgun) { ShowMessage(NeedShotgunText); return; }
        bool wasLoaded = oldShotgunLoaded;
        oldShotgunLoaded = true;
        if (wasLoaded) { ShowMessage(ShotgunLoadedText); return; }
        Destroy(seen);
        Show(shootButton, true); Show(shootRay, true); Show(ammo, true);
        oldShotgunAnim.GetComponentIfAlive<Animation>()?.Play("Load");
        Show(mittenRing, false); Show(AmmoText, false);
        PlayPickUp(PickUpSound.Object);
        Sounds()?.loadShotgun();
    }

    private soundEffects Sounds() => soundHolder.GetComponentIfAlive<soundEffects>();
}
