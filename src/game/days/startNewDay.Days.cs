using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

// The later mornings: counted, titled, woken up to in bed; after the last one the lost game.
public sealed partial class startNewDay
{
    /// <summary>The next morning. The screen is black, the bed view on and the player off when it starts.</summary>
    public IEnumerator<Wait> newDay()
    {
        daysCounter += 1f;
        switch ((int)daysCounter == daysCounter ? (int)daysCounter : 0)
        {
            case 2: return WakeUp(Morning2());
            case 3: return WakeUp(Morning3());
            case 4: return WakeUp(Morning4());
            case 5: return DayFive();
            case 6:
                allTexts.SetActiveIfAlive(true);
                if (SixthDayWon) return WakeUp(Morning6());
                LoseGame();
                return Empty();
            case 7: LoseGame(); return Empty();
            default: return Empty();
        }
    }

    private static IEnumerator<Wait> Empty() { yield break; }

    // The sixth day belongs to the levels that have the painting: on the others no pieces lie in the
    // house, and flags raised there by anything else must not grant it.
    private bool SixthDayWon => AllPieces && DifficultyTable.ForStored(Settings.GetInt(SettingsKeys.DiffData)) is { picturePuzzle: true };

    /// <summary>What one later morning shows and sets (the per-day table).</summary>
    private sealed record Morning(UIImage title, GameObject holder, GameObject door, string clip, bool blood, int flags, bool keepTexts, bool leaveMessage);

    private Morning Morning2() => new(day2, day2Text, doorRoom1, PlayerInBedClip2, false, 2, false, true);
    private Morning Morning3() => new(day3, day3Text, doorRoom2, PlayerInBedClip3, false, 3, true, false);
    private Morning Morning4() => new(day4, day4Text, null, PlayerInBedClip2, true, 0, false, false);
    private Morning Morning6() => new(day6, day6Text, null, PlayerInBedClip2, true, 0, false, false);

    private IEnumerator<Wait> WakeUp(Morning m)
    {
        allTexts.SetActiveIfAlive(true);
        fadeTextSpeed = 3f;
        TitleSound();
        yield return FadeTitle(m.title, 0f, 1f);
        yield return Wait.Seconds(2f);
        yield return StartSequence(TeddyReset());
        fadeTextSpeed = 1f;
        FadeUpBackground();
        yield return FadeTitle(m.title, 1f, 0f);

        m.holder.SetActiveIfAlive(false);
        if (!m.keepTexts) allTexts.SetActiveIfAlive(false);
        if (GameObject.Alive(m.door)) m.door.tag = LockedDoorTag;
        BedClip(m.clip);
        kliverUrBedLjud.SetActiveIfAlive(true);
        if (m.blood) { bloodscreen.SetActiveIfAlive(true); bloodOnBed.SetActiveIfAlive(true); }
        yield return Fade(0.5f, 0f);

        blackScreenTexture.SetActiveIfAlive(false);
        yield return Wait.Seconds(6f);
        playerInBed.SetActiveIfAlive(false);
        Player.SetActiveIfAlive(true);
        if (m.leaveMessage) haveToLeaveText.SetActiveIfAlive(true);
        PlayerFlags(m.flags);
        joystick.SetActiveIfAlive(true);
        yield return FadeJoy(0f, 0.5f);
        ControlReturns();
    }

    // Day 5: the last-day title unless the painting is whole (Hard always shows the last day).
    private IEnumerator<Wait> DayFive()
    {
        allTexts.SetActiveIfAlive(true);
        fadeTextSpeed = 3f;
        TitleSound();
        bool lastDay = Settings.GetInt(SettingsKeys.DiffData) == (int)DifficultyLevel.Hard || !AllPieces;
        var title = lastDay ? day5LastDay : day5;
        var holder = lastDay ? day5LastDayText : day5Text;
        yield return FadeTitle(title, 0f, 1f);

        yield return Wait.Seconds(2f);
        fadeTextSpeed = 1f;
        FadeUpBackground();
        yield return FadeTitle(title, 1f, 0f);
        holder.SetActiveIfAlive(false);
        allTexts.SetActiveIfAlive(false);
        yield return StartSequence(TeddyReset());
        BedClip(PlayerInBedClip);
        kliverUrBedLjud.SetActiveIfAlive(true);
        yield return Fade(0.5f, 0f);

        blackScreenTexture.SetActiveIfAlive(false);
        yield return Wait.Seconds(6f);
        playerInBed.SetActiveIfAlive(false);
        Player.SetActiveIfAlive(true);
        joystick.SetActiveIfAlive(true);
        yield return FadeJoy(0f, 0.5f);
        ControlReturns();
    }

    private void PlayerFlags(int day)
    {
        if (day == 0) return;
        var controller = Player.GetComponentIfAlive<FPSControllerNEW>();
        var steps = playerCam != null ? playerCam.gameObject.GetComponentIfAlive<Footsteps>() : null;
        if (controller != null) { controller.day2 = day == 2; controller.day3 = day == 3; }
        if (steps != null) { steps.day2 = day == 2; steps.day3 = day == 3; }
    }

    // The player has his controls back; the Hunter starts a fresh day.
    private void ControlReturns()
    {
        OverlayFade.SetAlpha(joystickTexture, 0.5f);
        OverlayFade.SetAlpha(joystickRingTexture, 0.5f);
        crouchButton.SetActiveIfAlive(true);
        optionButton.SetActiveIfAlive(true);
        allBedButtons.SetActiveIfAlive(true);
        var brain = Brain;
        if (brain != null) brain.enabled = true;
        VorlaEye.GetComponentIfAlive<EnemyEye>()?.seeRange = HunterSeeRange;
        if (brain != null)
        {
            brain.timerBed = 0f;
            brain.playerNearVorla = false;
            brain.playerHaveTeddy = false;
            // The capture silenced the teddy's music; a new day lets it be heard again.
            if (brain.teddyMusicHolder.GetComponentIfAlive<fadeUpDownTeddyMusic>() is { } music) music.playerCaught = false;
        }
        var eye = VorlaEyeColor.GetComponentIfAlive<MeshRenderer>();
        if (eye?.material != null) eye.material.color = VorlaEyeRest;
        mittPrick.SetActiveIfAlive(true);
        kliverUrBedLjud.SetActiveIfAlive(false);
        if (brain != null)
        {
            brain.playerHiding = false;
            brain.vorlaInBastu = false;
            brain.bastuTimer = 15f;
            brain.bastuDoorTimer = 20f;
            brain.bastuTimeOff = false;
        }
    }

    // The lost game: the two game-over scenes take turns from one lost game to the next.
    private void LoseGame()
    {
        bool second = Settings.GetInt(SettingsKeys.DiffGOsceneData) == 1;
        Settings.SetInt(SettingsKeys.DiffGOsceneData, second ? 0 : 1);
        if (gameController.GetComponentIfAlive<playerDead>() is { } gameOver) gameOver.StartSequence(second ? gameOver.startEndScene2() : gameOver.startEndScene());
    }
}
