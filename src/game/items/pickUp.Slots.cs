/*
 * Maps a catalogue index to the hand's own fields, so taking, using and showing labels can work on
 * a number instead of a named item. The index comes from ItemCatalogue.IndexOf, which gives a
 * negative number for a tag that is no item; IsHolding turns that into false before it reaches a
 * lookup. The flag, model and template lookups share one numbering, 0 to 28, and must change
 * together: slot 8 is havearmborst, armborst and newarmborst. The labels have a numbering of their
 * own.
 */
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

// The hand's items by catalogue index: held model, drop template and holding flag of each.
public partial class pickUp
{
    /// <summary>Whether the hand holds the item whose world object carries this tag.</summary>
    public bool IsHolding(string itemTag) => ItemCatalogue.IndexOf(itemTag) is var i and >= 0 && Holding(i);

    /// <summary>
    /// Returns the field itself, not a copy, so Consume can empty a slot with Holding(i) = false.
    /// Code that reads a flag by name, such as LoadArrow with havearmborst, sees that write at
    /// once.
    /// </summary>
    private ref bool Holding(int i)
    {
        // A switch statement is needed here, because the arms of a switch expression can't return
        // a ref.
        switch (i)
        {
            case 0: return ref haveAvbitare;
            case 1: return ref haveHammare;
            case 2: return ref havevas;
            case 3: return ref havevas2;
            case 4: return ref havesafeKey;
            case 5: return ref haveexitKey;
            case 6: return ref havehanglockKey;
            case 7: return ref havepadlockCode;
            case 8: return ref havearmborst;
            case 9: return ref haveweaponKey;
            case 10: return ref havescrewdriver;
            case 11: return ref haveplanka;
            case 12: return ref havebattery;
            case 13: return ref havetb1;
            case 14: return ref havetb2;
            case 15: return ref havetb3;
            case 16: return ref havetb4;
            case 17: return ref haveplayhouseKey;
            case 18: return ref havemelon;
            case 19: return ref haveteddy;
            // FitCogwheel reads havekugg1 and havekugg2 by name but clears them through slots 20
            // and 21, so swapping these two would leave the fitted wheel's flag set.
            case 20: return ref havekugg1;
            case 21: return ref havekugg2;
            case 22: return ref havemessage;
            case 23: return ref havebrunnsvev;
            case 24: return ref haveoldShotgun;
            case 25: return ref havegunDel1;
            case 26: return ref havegunDel2;
            case 27: return ref havegunDel3;
            case 28: return ref havecarKey;
            default: throw new ArgumentOutOfRangeException(nameof(i));
        }
    }

    /// <summary>
    /// The model shown in the hand, which Consume hides before it clears the flag of the same slot.
    /// </summary>
    private GameObject HeldModel(int i)
    {
        switch (i)
        {
            case 0: return avbitare;
            case 1: return hammare;
            case 2: return vas;
            case 3: return vas2;
            case 4: return safeKey;
            case 5: return exitKey;
            case 6: return hanglockKey;
            case 7: return padlockCode;
            case 8: return armborst;
            case 9: return weaponKey;
            case 10: return screwdriver;
            case 11: return planka;
            case 12: return battery;
            case 13: return tb1;
            case 14: return tb2;
            case 15: return tb3;
            case 16: return tb4;
            case 17: return playhouseKey;
            case 18: return melon;
            case 19: return teddy;
            case 20: return kugg1;
            case 21: return kugg2;
            case 22: return message;
            case 23: return brunnsvev;
            case 24: return oldShotgun;
            case 25: return gunDel1;
            case 26: return gunDel2;
            case 27: return gunDel3;
            case 28: return carKey;
            // Consume passes its index on unchecked and calls this first, so an unknown item name
            // throws here before the flag or the drop button changes.
            default: throw new ArgumentOutOfRangeException(nameof(i));
        }
    }

    /// <summary>
    /// The arrow has no slot: LoadArrow hands newArrow to Drop directly.
    /// </summary>
    private Transform DropTemplate(int i)
    {
        switch (i)
        {
            case 0: return newAvbitare;
            case 1: return newHammare;
            case 2: return newvas;
            case 3: return newvas2;
            case 4: return newsafeKey;
            case 5: return newexitKey;
            case 6: return newhanglockKey;
            case 7: return newpadlockCode;
            case 8: return newarmborst;
            case 9: return newweaponKey;
            case 10: return newscrewdriver;
            case 11: return newplanka;
            case 12: return newbattery;
            case 13: return newtb1;
            case 14: return newtb2;
            case 15: return newtb3;
            case 16: return newtb4;
            case 17: return newplayhouseKey;
            case 18: return newmelon;
            case 19: return newteddy;
            case 20: return newkugg1;
            case 21: return newkugg2;
            case 22: return newmessage;
            case 23: return newbrunnsvev;
            case 24: return newoldShotgun;
            case 25: return newgunDel1;
            case 26: return newgunDel2;
            case 27: return newgunDel3;
            case 28: return newcarKey;
            default: throw new ArgumentOutOfRangeException(nameof(i));
        }
    }

    /// <summary>
    /// Takes a label index, not an item slot: Look translates through _labelOf and skips negative
    /// entries. Slot 0 is avbitare, but label 0 is hangLockKeyText. HideOffers calls this for every
    /// index below ItemCatalogue.Labels.Length, so that length may not exceed the 22 arms here or
    /// hiding throws, and a label beyond it would not be hidden.
    /// </summary>
    private GameObject Label(int i) => i switch
    {
        0 => hangLockKeyText,
        1 => padlockCodeText,
        2 => hammerText,
        3 => safeKeyText,
        4 => AvbitarTongText,
        5 => HusnyckelText,
        6 => CrossbowText,
        7 => TranquilizerDartText,
        8 => weaponKeyText,
        9 => screwdriverText,
        10 => plankText,
        11 => batteryText,
        12 => tavelbitText,
        13 => playhouseKeyText,
        14 => melonText,
        15 => teddyText,
        16 => cogwheelText,
        17 => winchhandleText,
        18 => PartOfShotgunText,
        19 => ShotgunText,
        20 => AmmoText,
        21 => carKeyText,
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };
}
