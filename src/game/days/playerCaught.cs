using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The capture on the player: when the Hunter's strike raises <see cref="vorlaTakePlayer"/> the view turns
/// towards her eye, the player freezes, the controls go and the end of the day starts; a deadly fall
/// (<see cref="fallingDead"/>) does the same without her. The capture zoom narrows the view to 30 degrees.
/// </summary>
public sealed class playerCaught : Behaviour
{
    public bool vorlaTakePlayer;
    public Transform vorla, vorlaEye;
    public Transform playerEye;
    /// <summary>Turn rate of the eye towards her, radians per second.</summary>
    public float speed;
    public GameObject joystick, swipe, duckaKnapp, playerHukaKnapp, optionButton;
    public GameObject footstepScriptHolder;
    public GameObject player;
    public GameObject dooropener;
    public GameObject seeHolder;
    public UIImage removeBar;
    public GameObject trapButton, trapBar;
    public GameObject playerStop;
    public GameObject MainCam;
    public Behaviour playerStopscript;
    public bool stopFOV, startFOV;
    public float timer;
    public GameObject soundHolder;
    public bool soundPlaying;
    public GameObject gameController;
    public GameObject bedButton1, bedButton2, bedButton3, CoffinButton1, CoffinButton2, CarButton;
    /// <summary>The eye of whoever else struck him (the second enemy); the view turns to it instead of hers.</summary>
    public Transform takenBy;

    public const float ZoomedFieldOfView = 30f, ZoomRate = 100f;

    protected override void Start()
    {
        playerStop = Find(ObjectNames.MainCamera);
        playerStopscript = GameObject.Alive(playerStop) ? playerStop.GetComponent(ComponentNames.CameraFollowExample) as Behaviour : null;
    }

    protected override void Update()
    {
        var brain = Brain;
        if (GameObject.Alive(player) && player.activeInHierarchy && brain != null)
        {
            brain.playerHidingUnderBed = brain.playerHidingInCoffin = brain.playerHidingInCoffinBackyard = brain.playerHidingInCar = false;
            brain.hidingUnderBed1 = brain.hidingUnderBed2 = brain.hidingUnderBed3 = false;
            brain.hidingInCoffin4 = brain.hidingInCoffinBY = brain.hidingInCar = false;
        }
        if (vorlaTakePlayer) StartSequence(faceVorla());
        if (!startFOV) return;
        var cam = ViewCamera;
        if (cam == null) return;
        if (cam.fieldOfView > ZoomedFieldOfView && !stopFOV) cam.fieldOfView -= ZoomRate * Time.deltaTime;
        if (cam.fieldOfView <= ZoomedFieldOfView) { stopFOV = true; startFOV = false; }
    }

    /// <summary>Another enemy's blow: the same capture as hers, the view turning to its eye.</summary>
    public void TakenBy(Transform eye)
    {
        takenBy = eye;
        startFOV = true;
        vorlaTakePlayer = true;
    }

    /// <summary>One step of the view turning to her and the freeze; started every frame while she holds him.</summary>
    public IEnumerator<Wait> faceVorla()
    {
        TurnEyeTowardsHer();
        Freeze();
        HideControls(hidingButtons: true);
        Taken();
        if (!soundPlaying)
        {
            soundPlaying = true;
            Bank?.playerCaught();
        }
        if (Brain is { playerCaughtLastTime: true })
        {
            yield return Wait.Seconds(0.8f);
            gameController.GetComponentIfAlive<FetchAds>()?.showAd();
            if (ViewCamera is { } cam) cam.fieldOfView = PlayerOptions.FieldOfView(Settings);
            Die();
            yield return Wait.Seconds(0.2f);
        }
        else yield return Wait.Seconds(0.2f);
        vorlaTakePlayer = false;
        StartEndOfDay();
    }

    /// <summary>The deadly fall: frozen where he landed, the eye drops, and the day ends.</summary>
    public IEnumerator<Wait> fallingDead()
    {
        Freeze();
        gameController.GetComponentIfAlive<playerInBeartrap>()?.playerHit();
        playerHukaKnapp.GetComponentIfAlive<playerCrawl>()?.standUp();
        HideControls(hidingButtons: false);
        Taken();
        Die();
        if (Brain is { ragdollSpawn: true }) gameController.GetComponentIfAlive<vorlaRestart>()?.playerFallDead = true;
        yield return Wait.Seconds(0.2f);
        vorlaTakePlayer = false;
        StartEndOfDay();
    }

    private void TurnEyeTowardsHer()
    {
        var eye = takenBy ?? vorlaEye;
        if (playerEye == null || eye == null) return;
        var to = eye.position - playerEye.position;
        if (to.LengthSquared() < 1e-8f) return;
        var look = Mathx.RotateTowards(playerEye.rotation, Mathx.LookRotation(to), speed * Time.deltaTime * (180f / MathF.PI));
        playerEye.rotation = look;
    }

    private void Freeze()
    {
        footstepScriptHolder.GetComponentIfAlive<Footsteps>()?.stopwalk();
        if (GameObject.Alive(player) && player.GetComponent<FPSControllerNEW>() is { } c) c.SetSpeeds(FPSControllerNEW.StoppedSpeeds);
    }

    private void HideControls(bool hidingButtons)
    {
        joystick.SetActiveIfAlive(false);
        swipe.SetActiveIfAlive(false);
        duckaKnapp.SetActiveIfAlive(false);
        optionButton.SetActiveIfAlive(false);
        if (Component.Alive(playerStopscript)) playerStopscript.enabled = false;
        trapButton.SetActiveIfAlive(false);
        if (Component.Alive(removeBar)) removeBar.fillAmount = 0f;
        trapBar.SetActiveIfAlive(false);
        bedButton1.SetActiveIfAlive(false);
        bedButton2.SetActiveIfAlive(false);
        bedButton3.SetActiveIfAlive(false);
        if (!hidingButtons) return;
        CoffinButton1.SetActiveIfAlive(false);
        CoffinButton2.SetActiveIfAlive(false);
        CarButton.SetActiveIfAlive(false);
    }

    // Doors refuse taps and the hand lets go of what it holds.
    private void Taken()
    {
        dooropener.GetComponentIfAlive<openDoors>()?.playerTaken = true;
        if (seeHolder.GetComponentIfAlive<pickUp>() is { } hand) { hand.playerTaken = true; hand.dropObject = true; }
    }

    private void Die()
    {
        var anim = MainCam.GetComponentIfAlive<Animation>();
        if (anim?[Names.PlayerDie] is not { } die) return;
        die.speed = 1f;
        anim.CrossFade(Names.PlayerDie);
    }

    private void StartEndOfDay()
    {
        var end = gameController.GetComponentIfAlive<endDay>();
        end?.StartSequence(end.EndDay());
    }

    private Camera ViewCamera => playerStop.GetComponentIfAlive<Camera>();
    private soundEffects Bank => soundHolder.GetComponentIfAlive<soundEffects>();
    private EnemyAIVorla Brain => vorla != null ? vorla.gameObject.GetComponentKept(ref _brain) : null;
    private EnemyAIVorla _brain;
}
