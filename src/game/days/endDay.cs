using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The end of a day after a capture or a deadly fall: the screen goes black, the player and the Hunter
/// go back to their start places, every taken, hiding and prison state is cleared, and the house reset
/// and the next morning start side by side. Only the first start while none runs has an effect.
/// </summary>
public sealed class endDay : Behaviour
{
    public UIImage blackScreen;
    public GameObject blackScreenTexture;
    public float fadeBlackSpeed;
    public GameObject daysCountHolder;
    public GameObject playerBedAnim;
    public GameObject playerInBedCam;
    public GameObject Vorla;
    public GameObject Player;
    public Transform PlayerStartPos, VorlaStartPos;
    /// <summary>The second enemy and its start place: it is sent back there, calm, with the Hunter.</summary>
    public GameObject Maniac;
    public Transform ManiacStartPos;
    public Transform playerCam;
    public Transform playerHead;
    public GameObject joystick;
    public UIImage joystickTexture, joystickRingTexture;
    public GameObject crouchButton, optionButton, mittPrick;
    public Behaviour playerStopscript;
    public GameObject playerStop;
    public GameObject swipe;
    public GameObject furnitureHolder;
    public GameObject DoorHolder;
    public GameObject PickUpHolder;
    public GameObject bloodScreen;
    public UIImage bloodScreenTexture;
    public List<GameObject> beartraps = new();
    public GameObject bedButton1, bedButton2, bedButton3, dropButtonHolder, shootButtonHolder;
    public GameObject coffinButton1, coffinButton2, carButton;
    public UIImage trapButtonGUI;
    public GameObject trapButton, trapBar;
    public bool enDayStart;
    public GameObject soundHolder2;
    public GameObject Sound1, Sound2, Sound3;
    public GameObject cameraSee, prisonDoorTrigger, prisonDoor, prisonGaller, prisonGallerColliders;
    public GameObject teddyMusicHolder;
    public GameObject brunnsvevButton;
    public GameObject bastuSteamHolder;

    /// <summary>How many ends of day have run through to the next morning in this scene.</summary>
    public int daysEnded;

    public const float SnapBackSpeed = -50f;

    public IEnumerator<Wait> EndDay()
    {
        if (enDayStart) yield break;
        Background(soundHolder2, up: false);
        enDayStart = true;
        yield return Wait.Seconds(2f);

        playerStop = Find(ObjectNames.MainCamera);
        playerStopscript = GameObject.Alive(playerStop) ? playerStop.GetComponent(ComponentNames.CameraFollowExample) as Behaviour : null;
        teddyMusicHolder.GetComponentIfAlive<fadeUpDownTeddyMusic>()?.playerCaught = true;
        if (playerStopscript is CameraFollowExample look) look.rotationx = 0f;
        blackScreenTexture.SetActiveIfAlive(true);
        yield return StartSequence(OverlayFade.Run(engine, blackScreen, 0f, 0.5f, () => fadeBlackSpeed));

        OverlayFade.SetAlpha(blackScreen, 0.5f);
        PlayBackwards(playerCam?.gameObject, Names.PlayerDie);
        yield return Wait.Seconds(3f);

        ResetPlayerAndHunter();
        ResetButtons();
        ResetHunterFlags();
        mittPrick.SetActiveIfAlive(false);
        PlayBackwards(playerBedAnim, Names.PlayerInBed);

        var days = GameObject.Alive(daysCountHolder) ? daysCountHolder : gameObject;
        if (GameObject.Alive(furnitureHolder) && furnitureHolder.GetComponent<furnitureControlls>() is { } furniture) furniture.StartSequence(furniture.cleanUp());
        if (days.GetComponent<startNewDay>() is { } sequencer) sequencer.StartSequence(sequencer.newDay());
        days.GetComponent<resetDay>()?.resetDays();

        Background(Sound1, up: false);
        Background(Sound3, up: false);
        Background(Sound2, up: true);
        beartrapDestroy();
        daysEnded++;
        enDayStart = false;
    }

    private void ResetPlayerAndHunter()
    {
        playerInBedCam.SetActiveIfAlive(true);
        if (Component.Alive(playerStopscript)) playerStopscript.enabled = true;
        if (playerCam != null && GameObject.Alive(playerCam.gameObject))
        {
            if (playerCam.gameObject.GetComponent<Camera>() is { } cam) cam.fieldOfView = PlayerOptions.FieldOfView(Settings);
            playerCam.localEulerAngles = default;
        }
        swipe.SetActiveIfAlive(true);
        if (GameObject.Alive(Player) && Player.GetComponent<FPSControllerNEW>() is { } controller) controller.SetSpeeds(FPSControllerNEW.WalkingSpeeds);
        if (playerHead != null) playerHead.localEulerAngles = default;

        DoorHolder.GetComponentIfAlive<openDoors>()?.playerTaken = false;
        if (PickUpHolder.GetComponentIfAlive<pickUp>() is { } hand) { hand.playerTaken = false; hand.dropObject = false; }
        if (GameObject.Alive(Player) && Player.GetComponent<playerCaught>() is { } caught) { caught.soundPlaying = false; caught.takenBy = null; }

        BackToStartPlaces(Player, PlayerStartPos, Vorla, VorlaStartPos);
        Maniac.GetComponentIfAlive<AIfollow>()?.BackToStart(ManiacStartPos);
    }

    /// <summary>The player off at his start place; the Hunter switched off, moved to hers and on again.</summary>
    internal static void BackToStartPlaces(GameObject player, Transform playerStart, GameObject vorla, Transform vorlaStart)
    {
        if (GameObject.Alive(player))
        {
            player.SetActive(false);
            if (playerStart != null) { player.transform.position = playerStart.position; player.transform.rotation = playerStart.rotation; }
        }
        if (GameObject.Alive(vorla))
        {
            vorla.SetActive(false);
            if (vorlaStart != null) vorla.transform.position = vorlaStart.position;
            vorla.SetActive(true);
        }
    }

    private void ResetButtons()
    {
        OverlayFade.SetAlpha(joystickTexture, 0f);
        OverlayFade.SetAlpha(joystickRingTexture, 0f);
        joystick.SetActiveIfAlive(false);
        crouchButton.SetActiveIfAlive(false);
        optionButton.SetActiveIfAlive(false);
        brunnsvevButton.SetActiveIfAlive(false);
        bloodScreen.SetActiveIfAlive(true);
        OverlayFade.SetAlpha(bloodScreenTexture, 0.5f);
        bloodScreen.SetActiveIfAlive(false);

        bedButton1.SetActiveIfAlive(false);
        bedButton2.SetActiveIfAlive(false);
        bedButton3.SetActiveIfAlive(false);
        dropButtonHolder.SetActiveIfAlive(true);
        shootButtonHolder.SetActiveIfAlive(true);
        bastuSteamHolder.SetActiveIfAlive(false);

        coffinButton1.GetComponentIfAlive<coffinButton>()?.PlayerHiding = false;
        coffinButton1.SetActiveIfAlive(false);
        coffinButton2.GetComponentIfAlive<coffinButtonBackyard>()?.PlayerHiding = false;
        coffinButton2.SetActiveIfAlive(false);
        carButton.GetComponentIfAlive<insideCarButton>()?.PlayerHiding = false;
        carButton.SetActiveIfAlive(false);

        trapButton.SetActiveIfAlive(true);
        trapBar.SetActiveIfAlive(true);
        if (Component.Alive(trapButtonGUI)) trapButtonGUI.enabled = false;
    }

    private void ResetHunterFlags()
    {
        var brain = Vorla.GetComponentIfAlive<EnemyAIVorla>();
        if (brain == null) return;
        brain.playerGetCaught = brain.attackingPlayer = false;
        // The next morning she does not begin the day still after him.
        brain.ForgetChase();
        brain.enabled = false;
        brain.playerFallDeath = false;
        brain.playerInHole = false;
        if (!brain.playerInPrison) return;
        // A capture in the cellar prison frees it for the next day.
        brain.playerInPrison = false;
        brain.prisondoorClosed = false;
        cameraSee.SetActiveIfAlive(false);
        prisonDoorTrigger.SetActiveIfAlive(false);
        if (GameObject.Alive(prisonGaller) && prisonGaller.GetComponent<Collider>() is { } bars) bars.enabled = true;
        prisonGallerColliders.SetActiveIfAlive(false);
        // The barred door, if it still hangs (knocked loose it is gone), opens again: a shut door left
        // untagged could be opened by nobody, and the cell would stay closed for the rest of the game.
        if (!GameObject.Alive(prisonDoor)) return;
        prisonDoor.tag = Tags.Untagged;
        if (prisonDoor.GetComponent<prisonDoorOpenClose>() is { DoorOpen: false, doorFree: false })
            prisonDoor.GetComponent<Animation>()?.Play(prisonDoorOpenClose.OpenClip);
    }

    /// <summary>Every set-off bear trap goes.</summary>
    public void beartrapDestroy()
    {
        beartraps = FindAllWithTag(Names.BearTrapActivated).ToList();
        foreach (var trap in beartraps) Destroy(trap);
    }

    internal static void PlayBackwards(GameObject holder, string clip)
    {
        var anim = holder.GetComponentIfAlive<Animation>();
        var state = anim?[clip];
        if (state == null) return;
        state.speed = SnapBackSpeed;
        anim.Play(clip);
    }

    internal static void Background(GameObject holder, bool up)
    {
        var s = holder.GetComponentIfAlive<backgroundSound>();
        if (s == null) return;
        if (up) s.fadeUp = true; else s.fadeDown = true;
    }
}
