using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// Found under a bed: a whole end of day of its own. The screen goes black, the held item falls, the bed
/// views and bed buttons are put back, player and Hunter return to their start places, and the house reset
/// and the next morning start. It has no guard against a second start: its caller starts it once.
/// </summary>
public sealed class playerCaughtUnderBed : Behaviour
{
    public UIImage blackScreen;
    public GameObject blackScreenTexture;
    public float fadeBlackSpeed2;
    public GameObject daysCountHolder;
    public GameObject playerBedAnim;
    public GameObject playerInBedCam;
    public GameObject Vorla;
    public GameObject Player;
    public Transform PlayerStartPos, VorlaStartPos;
    public Transform playerCam, playerHead;
    public GameObject joystick;
    public UIImage joystickTexture, joystickRingTexture;
    public GameObject crouchButton, optionButton, mittPrick;
    public GameObject furnitureHolder;
    public GameObject bloodScreen;
    public UIImage bloodScreenTexture;
    public List<GameObject> beartraps = new();
    public GameObject allBedButtons;
    public GameObject bedCam1Holder, bedCam2Holder, bedCam3Holder;
    public GameObject bedCam1, bedCam2, bedCam3;
    public GameObject bedButton1, bedButton2, bedButton3;
    public Behaviour playerStopscript;
    public GameObject playerStop;
    public GameObject DoorHolder;
    public GameObject PickUpHolder;
    public GameObject dropButtonHolder, shootButtonHolder, dropButton;
    public GameObject soundHolder2;
    public GameObject teddyMusicHolder;
    public GameObject bastuSteamHolder;

    /// <summary>How each bed view looks when it is put back (the house's own rest of each view).</summary>
    public System.Numerics.Vector3 bedCam1Rest = new(0f, -90f, 0f), bedCam2Rest = new(0f, 90f, 0f), bedCam3Rest = new(0f, 270f, 0f);

    public IEnumerator<Wait> EndDayUnderBed()
    {
        yield return Wait.Seconds(1.7f);
        teddyMusicHolder.GetComponentIfAlive<fadeUpDownTeddyMusic>()?.playerCaught = true;
        blackScreenTexture.SetActiveIfAlive(true);
        yield return Fade2(0f, 1f);

        OverlayFade.SetAlpha(blackScreen, 0.5f);
        endDay.Background(soundHolder2, up: false);
        yield return Wait.Seconds(3f);

        allBedButtons.SetActiveIfAlive(true);
        ResetBedViews();
        Player.SetActiveIfAlive(true);
        DoorHolder.GetComponentIfAlive<openDoors>()?.playerTaken = true;
        PickUpHolder.GetComponentIfAlive<pickUp>()?.playerTaken = true;
        playerStop = Find(ObjectNames.MainCamera);
        playerStopscript = GameObject.Alive(playerStop) ? playerStop.GetComponent(ComponentNames.CameraFollowExample) as Behaviour : null;
        if (playerStopscript is CameraFollowExample look) look.rotationx = 0f;
        if (playerCam != null) playerCam.localEulerAngles = default;
        // The player is on for a moment so that the hand can let go of what it holds.
        PickUpHolder.GetComponentIfAlive<pickUp>()?.dropObject = true;
        yield return Wait.Seconds(0.1f);

        DoorHolder.GetComponentIfAlive<openDoors>()?.playerTaken = false;
        PickUpHolder.GetComponentIfAlive<pickUp>()?.playerTaken = false;
        dropButtonHolder.SetActiveIfAlive(true);
        shootButtonHolder.SetActiveIfAlive(true);
        dropButton.SetActiveIfAlive(false);
        playerInBedCam.SetActiveIfAlive(true);
        endDay.BackToStartPlaces(Player, PlayerStartPos, Vorla, VorlaStartPos);

        OverlayFade.SetAlpha(joystickTexture, 0.5f);
        OverlayFade.SetAlpha(joystickRingTexture, 0.5f);
        joystick.SetActiveIfAlive(false);
        crouchButton.SetActiveIfAlive(false);
        optionButton.SetActiveIfAlive(false);
        bloodScreen.SetActiveIfAlive(true);
        OverlayFade.SetAlpha(bloodScreenTexture, 0.5f);
        bloodScreen.SetActiveIfAlive(false);
        allBedButtons.SetActiveIfAlive(true);
        bastuSteamHolder.SetActiveIfAlive(false);
        ResetBedViews();

        var brain = Vorla.GetComponentIfAlive<EnemyAIVorla>();
        if (brain != null)
        {
            brain.playerGetCaught = brain.attackingPlayer = false;
            // The next morning she does not begin the day still after him.
            brain.ForgetChase();
            brain.enabled = false;
            brain.vorlaLookUnderBed = false;
            brain.hidingUnderBed1 = brain.hidingUnderBed2 = brain.hidingUnderBed3 = false;
            brain.playerHidingUnderBed = false;
            brain.playerInHole = false;
        }
        mittPrick.SetActiveIfAlive(false);
        endDay.PlayBackwards(playerBedAnim, Names.PlayerInBed);
        var days = GameObject.Alive(daysCountHolder) ? daysCountHolder : gameObject;
        if (GameObject.Alive(furnitureHolder) && furnitureHolder.GetComponent<furnitureControlls>() is { } furniture) furniture.StartSequence(furniture.cleanUp());
        if (days.GetComponent<startNewDay>() is { } sequencer) sequencer.StartSequence(sequencer.newDay());
        days.GetComponent<resetDay>()?.resetDays();
        beartraps = FindAllWithTag(Names.BearTrapActivated).ToList();
        foreach (var trap in beartraps) Destroy(trap);
    }

    // Each bed view that is open is put back and closed; then every bed button that shows is cleared and hidden.
    private void ResetBedViews()
    {
        var views = new[] { (bedCam1Holder, bedCam1, bedCam1Rest), (bedCam2Holder, bedCam2, bedCam2Rest), (bedCam3Holder, bedCam3, bedCam3Rest) };
        foreach (var (holder, cam, rest) in views)
        {
            if (!GameObject.Alive(holder) || !holder.activeInHierarchy) continue;
            if (GameObject.Alive(cam))
            {
                if (cam.GetComponent<BedView>() is { } view)
                {
                    view.lookAtVorla = false;
                    if (Component.Alive(view.playerStopscript)) view.playerStopscript.enabled = true;
                }
                cam.transform.localEulerAngles = rest;
            }
            holder.SetActive(false);
        }
        foreach (var button in new[] { bedButton1, bedButton2, bedButton3 })
        {
            if (!GameObject.Alive(button) || !button.activeInHierarchy) continue;
            button.GetComponent<HidingPlaceButton>()?.PlayerHiding = false;
            button.SetActive(false);
        }
    }

    public Sequence Fade2(float from, float to) => StartSequence(OverlayFade.Run(engine, blackScreen, from, to, () => fadeBlackSpeed2));
}
