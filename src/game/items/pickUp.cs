using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The player's one-item hand, on the player's eye. Every frame it looks along the look ray: while it
/// rests on an item within reach it shows the pick-up button and the item's label, and a press takes
/// the item (the house copy goes, the held model shows, its holding flag is set; anything already in
/// the hand is put down). On a use target (a lock, a cable, a plank, a door) the same button uses what
/// the hand holds on it, or says what is missing (pickUp.UseRows.cs). The drop button puts the held item down as a fresh copy of its drop template
/// in front of the player. The capture marks the player taken and asks for a drop, so the hand empties.
/// </summary>
public partial class pickUp : Behaviour
{
    /// <summary>How far the hand reaches.</summary>
    public const float RayLength = 5f;
    /// <summary>The layer the look ray passes through.</summary>
    public const int SkippedLayer = 8;
    /// <summary>How long a refusal message stays.</summary>
    public const float MessageSeconds = 3f;

    public GameObject Vorla;
    public GameObject SeeRay;
    /// <summary>The ray mask: layer 8 here, inverted when the scene starts so the ray skips only that layer.</summary>
    public int layerMask = 1 << SkippedLayer;
    /// <summary>Set while the player is being captured or is escaping: nothing is shown or taken then.</summary>
    public bool playerTaken;
    /// <summary>A press of the pick-up button waiting to be handled.</summary>
    public bool PickUp;
    /// <summary>A press of the drop button waiting to be handled (the capture sets it too).</summary>
    public bool dropObject;
    /// <summary>A press of the place button waiting to be handled.</summary>
    public bool placeObject;
    public GameObject pickUpButton;
    public GameObject dropPoint, dropPointPlanka;
    public GameObject dropObjectButton, placeObjectButton;
    public GameObject soundHolder;
    public GameObject mittenRing;
    public bool playSound;
    public AudioClip plockaUppObject, plockaUppNyckel, plockaUppCrossbow, pickUpTeddy;
    public GameObject gameController;
    public GameObject arrowButton, arrowArmborst, Armborstladdad, ArmborstOladdad;
    public bool armborstArrowOK;

    public GameObject avbitare; public Transform newAvbitare; public bool haveAvbitare;
    public GameObject hammare; public Transform newHammare; public bool haveHammare;
    public GameObject vas; public Transform newvas; public bool havevas;
    public GameObject vas2; public Transform newvas2; public bool havevas2;
    public GameObject safeKey; public Transform newsafeKey; public bool havesafeKey;
    public GameObject exitKey; public Transform newexitKey; public bool haveexitKey;
    public GameObject hanglockKey; public Transform newhanglockKey; public bool havehanglockKey;
    public GameObject padlockCode; public Transform newpadlockCode; public bool havepadlockCode;
    public GameObject armborst; public Transform newarmborst; public bool havearmborst;
    public Transform newArrow; public bool haveArrow;
    public GameObject shootArrowRay;
    public GameObject weaponKey; public Transform newweaponKey; public bool haveweaponKey;
    public GameObject screwdriver; public Transform newscrewdriver; public bool havescrewdriver;
    public GameObject planka; public Transform newplanka; public bool haveplanka;
    public GameObject battery; public Transform newbattery; public bool havebattery;
    public GameObject tb1; public Transform newtb1; public bool havetb1;
    public GameObject tb2; public Transform newtb2; public bool havetb2;
    public GameObject tb3; public Transform newtb3; public bool havetb3;
    public GameObject tb4; public Transform newtb4; public bool havetb4;
    public GameObject playhouseKey; public Transform newplayhouseKey; public bool haveplayhouseKey;
    public GameObject melon; public Transform newmelon; public bool havemelon;
    public GameObject teddy; public Transform newteddy; public bool haveteddy;
    public GameObject kugg1; public Transform newkugg1; public bool havekugg1;
    public GameObject kugg2; public Transform newkugg2; public bool havekugg2;
    public GameObject message; public Transform newmessage; public bool havemessage;
    public GameObject brunnsvev; public Transform newbrunnsvev; public bool havebrunnsvev;
    public GameObject gunDel1; public Transform newgunDel1; public bool havegunDel1;
    public GameObject gunDel2; public Transform newgunDel2; public bool havegunDel2;
    public GameObject gunDel3; public Transform newgunDel3; public bool havegunDel3;
    public GameObject carKey; public Transform newcarKey; public bool havecarKey;
    public GameObject oldShotgun; public Transform newoldShotgun; public bool haveoldShotgun;
    public GameObject oldShotgunAnim;
    public bool oldShotgunLoaded;
    public GameObject shootButton, shootRay, ammo;

    public bool plankaHighlighted;
    public GameObject highlightedPlanka, highlightedPlankaTrigger, plankaHole;

    public GameObject hangLockKeyText, padlockCodeText, hammerText, safeKeyText, AvbitarTongText, HusnyckelText, CrossbowText,
        TranquilizerDartText, weaponKeyText, screwdriverText, plankText, batteryText, tavelbitText, playhouseKeyText,
        melonText, teddyText, cogwheelText, winchhandleText, PartOfShotgunText, ShotgunText, AmmoText, carKeyText;

    /// <summary>Set by the prison camera when it shuts the player in.</summary>
    public bool playerInPrison;

    public GameObject somethingInsideMelonText;
    public bool haveSeenMelonText;
    public bool textTimerOnOff;
    public float textTimer;

    private int[] _labelOf = Array.Empty<int>();

    protected override void Start()
    {
        layerMask = ~layerMask;
        _labelOf = new int[ItemCatalogue.Items.Length];
        for (int i = 0; i < _labelOf.Length; i++) _labelOf[i] = ItemCatalogue.Items[i].labelIndex;
    }

    protected override void Update()
    {
        Look();
        if (dropObject) DropHeld();
        else if (placeObject && plankaHighlighted) LayPlank();
        MessageTimer();
    }

    /// <summary>Clears the use sound flag at the end of the frame.</summary>
    public void audio() => playSound = false;

    // Steps 1 and 2: the look ray and what the thing in view offers.
    private void Look()
    {
        if (playerTaken || !GameObject.Alive(SeeRay)
            || !Physics.Raycast(SeeRay.transform.position, SeeRay.transform.forward, out var hit, RayLength, layerMask))
        {
            HideOffers();
            PickUp = false;
            return;
        }
        var seen = hit.gameObject;
        string tag = seen.tag;
        int item = ItemCatalogue.IndexOf(tag);
        if (item >= 0)
        {
            Show(pickUpButton, true);
            Show(mittenRing, true);
            if (_labelOf.Length > item && _labelOf[item] >= 0) Show(Label(_labelOf[item]), true);
            if (PickUp) Take(item, seen);
            return;
        }
        if (tag == ItemCatalogue.ArrowTag || tag == ItemCatalogue.AmmoTag) { SeenAmmunition(tag, seen); return; }
        if (UseTarget(tag) is { } row)
        {
            SeenTarget(row, seen);
            audio();
            return;
        }
        if (tag == Tags.Untagged || tag == Tags.Floor || tag == Tags.Gravel) HideOffers();
        // Anything else leaves the screen as it is and the press pending.
    }

    private void HideOffers()
    {
        Show(pickUpButton, false);
        Show(mittenRing, false);
        for (int i = 0; i < ItemCatalogue.Labels.Length; i++) Show(Label(i), false);
    }
}
