using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The front door's locks and the way out. One flag per lock (the uses on the door's obstacles set
/// them); once per game it fits the extra locks the level and the two-locks option ask for, with the
/// code note and the battery they need somewhere in the house; and the house key used on the door
/// runs <see cref="openExitdoor"/>: refused while a lock the door carries is shut, otherwise the
/// player and the Hunter freeze, the screen goes black and the ending scene loads.
/// </summary>
public sealed class CheckExitDoor : Behaviour
{
    public UIImage blackScreen;
    public GameObject blackScreenTexture;
    public GameObject Vorla;
    public GameObject player;
    public GameObject playerStop;
    public Behaviour playerStopscript;
    public GameObject swipe, footstepScriptHolder, joystick, crouchButton;
    public UIImage removeBar;
    public GameObject trapButton, trapBar;
    public GameObject dooropener;
    public GameObject seeHolder;
    public GameObject soundHolder;
    public float fadeBlackSpeed;
    /// <summary>The door's cable lock and the cellar's one, cut.</summary>
    public bool lampa1ok, lampa2ok;
    /// <summary>The first and the second hammer blow on the door's planks.</summary>
    public bool planka1Bort, planka2Bort;
    public bool hangLockBort;
    public bool DpadlockBort;
    public bool batteryLockOk;
    public bool extremeLockOk;
    public GameObject CantopenDoorYetText;
    public GameObject gameController;
    /// <summary>Locks opened so far by the counting uses (both cables, the second plank blow, the padlock).</summary>
    public float counter;
    public float ELtimer;
    public bool startTimer;
    public GameObject extraLock, extraLockHard, extraLockExtreme;
    public bool extraLockOK;
    public bool extraLockPlaced;
    public GameObject padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5;
    public GameObject battery1, battery2, battery3, battery4, battery5;
    public bool easyDiff, normalDiff, hardDiff, extremeDiff;
    public GameObject ExtraLockOnDoorText;

    /// <summary>Seconds black before the ending scene loads.</summary>
    public const float BlackBeforeEnding = 5f;
    public const string EndScene = "EndScene";

    private int StoredLevel => Settings.GetInt(SettingsKeys.DiffData);
    private bool TwoLocks => Settings.GetInt(SettingsKeys.twoLocksOnOff) == 1;

    // The set-up of the level's extra locks: each level's branch runs once a game.
    protected override void Update()
    {
        bool two = TwoLocks;
        switch (StoredLevel)
        {
            case (int)DifficultyLevel.Normal when !normalDiff:
                normalDiff = true;
                if (two) { ExtralockTimerHard(); extraLockExtreme.SetActiveIfAlive(true); }
                ExtralockTimer();
                break;
            case (int)DifficultyLevel.Hard when !hardDiff:
                hardDiff = true;
                if (two) extraLockExtreme.SetActiveIfAlive(true);
                ExtralockTimer();
                ExtralockTimerHard();
                break;
            case (int)DifficultyLevel.Extreme when !extremeDiff:
                extremeDiff = true;
                ExtralockTimer();
                ExtralockTimerHard();
                extraLockExtreme.SetActiveIfAlive(true);
                break;
            case (int)DifficultyLevel.Easy when !easyDiff:
                if (two)
                {
                    ExtralockTimerHard();
                    extraLockExtreme.SetActiveIfAlive(true);
                    ExtralockTimer();
                    easyDiff = true;
                }
                else HurriedPadlock();
                break;
        }
    }

    // Easy: three locks opened before the third morning bring the code padlock a little later, with a notice.
    private void HurriedPadlock()
    {
        if (counter >= DifficultyTable.hurriedLocksOpened && Day < DifficultyTable.hurriedBeforeDay && !extraLockOK)
        {
            extraLockOK = true;
            startTimer = true;
        }
        if (!startTimer) return;
        ELtimer += Time.deltaTime;
        if (ELtimer < DifficultyTable.hurriedPadlockDelay) return;
        startTimer = false;
        ExtraLockOnDoorText.GetComponentIfAlive<VorlaGoneText>()?.textOnOff = true;
        ExtralockTimer();
        easyDiff = true;
    }

    private float Day => gameController.GetComponentIfAlive<startNewDay>()?.daysCounter ?? 0f;

    /// <summary>Fits the code padlock on the door and puts its code note in the house.</summary>
    public void ExtralockTimer()
    {
        extraLockPlaced = true;
        extraLock.SetActiveIfAlive(true);
        PlaceFor(padlockCodePL1, padlockCodePL2, padlockCodePL3, padlockCodePL4, padlockCodePL5).SetActiveIfAlive(true);
    }

    /// <summary>Fits the battery lock on the door and puts a battery in the house.</summary>
    public void ExtralockTimerHard()
    {
        extraLockHard.SetActiveIfAlive(true);
        PlaceFor(battery1, battery2, battery3, battery4, battery5).SetActiveIfAlive(true);
    }

    // The next game's placement group picks the place: 1 → the second place, …, 4 → the fifth, 5 → the first.
    // A value outside 1 … 5 would leave the lock without its note or battery, so one of the five is drawn instead.
    private GameObject PlaceFor(params GameObject[] places)
    {
        int next = Settings.GetInt(SettingsKeys.randomNR);
        if (next is < 1 or > 5) next = Random.Range(1, places.Length + 1);
        return places[next % places.Length];
    }

    /// <summary>
    /// Whether every lock the door carries at this level, with this option, is open. A stored level
    /// that is none of the four fits no extra lock, so there the door asks for the locks it carries.
    /// </summary>
    public bool AllLocksOpen()
    {
        bool fiveBase = lampa1ok && lampa2ok && planka1Bort && planka2Bort && hangLockBort;
        bool allEight = fiveBase && DpadlockBort && batteryLockOk && extremeLockOk && extraLockPlaced;
        return StoredLevel switch
        {
            (int)DifficultyLevel.Normal or (int)DifficultyLevel.Easy => TwoLocks ? allEight : fiveBase && (!extraLockPlaced || DpadlockBort),
            (int)DifficultyLevel.Hard => TwoLocks ? allEight : fiveBase && extraLockPlaced && DpadlockBort && batteryLockOk,
            (int)DifficultyLevel.Extreme => allEight,
            _ => fiveBase && FittedLocksOpen(),
        };
    }

    // Each extra lock on the door, open; one not fitted asks for nothing.
    private bool FittedLocksOpen() =>
        (!extraLockPlaced || DpadlockBort)
        && (!Fitted(extraLockHard) || batteryLockOk)
        && (!Fitted(extraLockExtreme) || extremeLockOk);

    private static bool Fitted(GameObject lockOnDoor) => GameObject.Alive(lockOnDoor) && lockOnDoor.activeSelf;

    /// <summary>The house key on the door: the refusal while a lock is shut, else the escape.</summary>
    public IEnumerator<Wait> openExitdoor()
    {
        bool open = AllLocksOpen();
        var hand = seeHolder.GetComponentIfAlive<pickUp>();
        if (!open)
        {
            CantopenDoorYetText.SetActiveIfAlive(true);
            if (hand != null) { hand.textTimerOnOff = true; hand.textTimer = 0f; }
            yield break;
        }

        playerStop = Find(ObjectNames.MainCamera);
        playerStopscript = GameObject.Alive(playerStop) ? playerStop.GetComponent(ComponentNames.CameraFollowExample) as Behaviour : null;
        if (Vorla.GetComponentIfAlive<EnemyAIVorla>() is { } brain) brain.enabled = false;
        footstepScriptHolder.GetComponentIfAlive<Footsteps>()?.stopwalk();
        player.GetComponentIfAlive<FPSControllerNEW>()?.SetSpeeds(FPSControllerNEW.StoppedSpeeds);
        if (Component.Alive(playerStopscript)) playerStopscript.enabled = false;
        swipe.SetActiveIfAlive(false);
        joystick.SetActiveIfAlive(false);
        crouchButton.SetActiveIfAlive(false);
        trapButton.SetActiveIfAlive(false);
        if (Component.Alive(removeBar)) removeBar.fillAmount = 0f;
        trapBar.SetActiveIfAlive(false);
        dooropener.GetComponentIfAlive<openDoors>()?.playerTaken = true;
        if (hand != null) hand.playerTaken = true;
        blackScreenTexture.SetActiveIfAlive(true);
        soundHolder.GetComponentIfAlive<soundEffects>()?.openExitDoor();
        yield return StartSequence(OverlayFade.Run(engine, blackScreen, 0f, 0.5f, () => fadeBlackSpeed));
        OverlayFade.SetAlpha(blackScreen, 0.5f);
        yield return Wait.Seconds(BlackBeforeEnding);
        engine.LoadScene(EndScene);
    }
}
