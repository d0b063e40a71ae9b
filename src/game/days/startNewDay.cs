using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The day sequencer on the game controller: the first morning when the house starts (the set-up by
/// level and settings, the placement group of this game, the day-1 title over the black screen, the
/// wake-up in bed, control handed over), every later morning (<see cref="newDay"/>), the sixth day won
/// with the painting, and the lost game. Later mornings are in startNewDay.Days.cs, the placements in
/// startNewDay.Placement.cs.
/// </summary>
public sealed partial class startNewDay : Behaviour
{
    public float fadeBlackSpeed;
    public float fadeTextSpeed;
    public UIImage blackScreen;
    public GameObject blackScreenTexture;
    public GameObject bloodscreen;
    public GameObject bloodOnBed;
    public UIImage day1; public GameObject day1Text;
    public UIImage day2; public GameObject day2Text;
    public UIImage day3; public GameObject day3Text;
    public UIImage day4; public GameObject day4Text;
    public UIImage day5; public GameObject day5Text;
    public UIImage day5LastDay; public GameObject day5LastDayText;
    public UIImage day6; public GameObject day6Text;
    public GameObject animationHolder;
    public GameObject playerInBed;
    public GameObject Player;
    public Transform playerCam;
    public GameObject clipPlaneHolder;
    public GameObject joystick;
    public UIImage joystickTexture, joystickRingTexture;
    public GameObject crouchButton, optionButton, allBedButtons, mittPrick;
    public GameObject Vorla;
    public GameObject VorlaEye;
    public GameObject VorlaEyeColor;
    public float daysCounter;
    public GameObject doorRoom1, doorRoom2;
    public GameObject gameController;
    public GameObject soundHolder;
    public GameObject soundHolder2;
    public GameObject musicHolder;
    public GameObject kliverUrBedLjud;
    public GameObject haveToLeaveText;
    public GameObject KnarrandeGolv, KnarrandeGolvExtreme;
    public int RandomNR;
    public GameObject OP1, OP1_2, OP1_5, OP1_6, OP1_7;
    public GameObject OP2, OP2_3, OP2_4;
    public GameObject OP3, OP3_2, OP3_3, OP3_4, OP3_5;
    public GameObject OP4, OP4_2, OP4_3, OP4_4, OP4_5;
    public GameObject OP5, OP5_2, OP5_3, OP5_4;
    public int RandomNRTavelbitar;
    public GameObject tavla;
    public bool tavelbit1, tavelbit2, tavelbit3, tavelbit4;
    public bool allaTavelbitarOnPlace;
    public GameObject playerGetExtraDay;
    public GameObject tavelBitPlace1, tavelBitPlace2, tavelBitPlace3;
    public GameObject Teddy;
    public Transform TeddyPos;
    public bool pallithAppeard;
    public GameObject allTexts;

    /// <summary>Set once the first morning has handed the player control.</summary>
    public bool firstDayDone;

    public const float SensitivityDefault = 150f;
    /// <summary>Seconds of black before the first day's title fades in (the loading picture covers them).</summary>
    public const float FirstTitleWait = 5f;
    /// <summary>The loading picture kept up over the black until the first title.</summary>
    public GameObject loadingScreen;
    public const string PlayerInBedClip = Names.PlayerInBed, PlayerInBedClip2 = Names.PlayerInBed2, PlayerInBedClip3 = Names.PlayerInBed3;
    public const string LockedDoorTag = "innerdoorLocked";
    public const float HunterSeeRange = 200f;
    public static readonly Color VorlaEyeRest = new(0.588f, 0.588f, 0.588f, 1f);

    private bool AllPieces => tavelbit1 && tavelbit2 && tavelbit3 && tavelbit4;

    protected override void Start() => StartSequence(FirstDay());

    // The extra-day latch: the fourth piece in place grants the sixth day and its message, once.
    protected override void Update()
    {
        if (allaTavelbitarOnPlace || !AllPieces) return;
        allaTavelbitarOnPlace = true;
        var text = playerGetExtraDay.GetComponentIfAlive<VorlaGoneText>();
        if (text != null) text.textOnOff = true;
    }

    private IEnumerator<Wait> FirstDay()
    {
        SetUpLevel(Settings.GetInt(SettingsKeys.DiffData));
        int slide = Settings.GetInt(SettingsKeys.slideData);
        saveSensitivityData.sliderValue = slide == 0 ? SensitivityDefault : slide;
        PlacementGroups();
        if (daysCounter == 0f) daysCounter = 1f;
        RenderSettings.Of(Scene).fog = Settings.GetInt(SettingsKeys.fogOnExtreme) == 1 || Settings.GetInt(SettingsKeys.fogOnOff) == 1;

        allTexts.SetActiveIfAlive(true);
        yield return Wait.Seconds(FirstTitleWait);
        loadingScreen.SetActiveIfAlive(false);
        TitleSound();
        yield return FadeTitle(day1, 0f, 1f);
        yield return Wait.Seconds(2f);
        fadeTextSpeed = 1f;
        FadeUpBackground();
        yield return FadeTitle(day1, 1f, 0f);

        day1Text.SetActiveIfAlive(false);
        allTexts.SetActiveIfAlive(false);
        BedClip(PlayerInBedClip);
        kliverUrBedLjud.SetActiveIfAlive(true);
        if (Settings.GetInt(SettingsKeys.musikOnOff) == 0) musicHolder.SetActiveIfAlive(true);
        yield return Fade(0.5f, 0f);

        blackScreenTexture.SetActiveIfAlive(false);
        yield return Wait.Seconds(6f);
        playerInBed.SetActiveIfAlive(false);
        Player.SetActiveIfAlive(true);
        FarClip();
        joystick.SetActiveIfAlive(true);
        yield return FadeJoy(0f, 0.5f);

        OverlayFade.SetAlpha(joystickTexture, 0.5f);
        OverlayFade.SetAlpha(joystickRingTexture, 0.5f);
        crouchButton.SetActiveIfAlive(true);
        optionButton.SetActiveIfAlive(true);
        if (Brain is { } brain) brain.enabled = true;
        mittPrick.SetActiveIfAlive(true);
        kliverUrBedLjud.SetActiveIfAlive(false);
        firstDayDone = true;
    }

    // Creaking boards by level, and the painting with one of its three piece sets on the easier two.
    private void SetUpLevel(int stored)
    {
        var level = DifficultyTable.ForStored(stored);
        if (level == null) return;
        if (level.knarrandeGolvExtremeShown is bool extreme) KnarrandeGolvExtreme.SetActiveIfAlive(extreme);
        if (level.knarrandeGolvShown is bool normal) KnarrandeGolv.SetActiveIfAlive(normal);
        if (level.picturePuzzle) PaintingSetUp();
    }

    private void PaintingSetUp()
    {
        tavla.SetActiveIfAlive(true);
        RandomNRTavelbitar = Random.Range(1, 4);
        (RandomNRTavelbitar switch { 1 => tavelBitPlace1, 2 => tavelBitPlace2, _ => tavelBitPlace3 }).SetActiveIfAlive(true);
    }

    private void FarClip()
    {
        var cam = clipPlaneHolder.GetComponentIfAlive<Camera>();
        if (cam != null) cam.farClipPlane = Settings.GetInt(SettingsKeys.fogOnOff) == 1 ? 18f : 35f;
    }

    internal EnemyAIVorla Brain => Vorla.GetComponentIfAlive<EnemyAIVorla>();

    private void TitleSound()
    {
        var s = soundHolder.GetComponentIfAlive<SoundEffectsPlayerInBed>();
        s?.startTextSound();
    }

    private void FadeUpBackground()
    {
        var s = soundHolder2.GetComponentIfAlive<backgroundSound>();
        if (s != null) s.fadeUp = true;
    }

    private void BedClip(string clip)
    {
        var anim = animationHolder.GetComponentIfAlive<Animation>();
        if (anim == null) return;
        anim.CrossFade(clip);
        if (anim[PlayerInBedClip] is { } first) first.speed = 1f;
    }

    // The fades of the titles, the black screen and the joystick.
    public Sequence FadeTitle(UIImage title, float from, float to) => StartSequence(OverlayFade.Run(engine, title, from, to, () => fadeTextSpeed));
    public Sequence Fade(float from, float to) => StartSequence(OverlayFade.Run(engine, blackScreen, from, to, () => fadeBlackSpeed));
    public Sequence FadeJoy(float from, float to) => StartSequence(OverlayFade.Run(engine, joystickTexture, from, to, () => fadeTextSpeed));
}
