using Creakhouse.Game.Audio;
using Creakhouse.Game.Days;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// The hiding places: her search of the one the player uses and her turn to one she saw him use.
public sealed partial class EnemyAIVorla
{
    internal enum HidingPlace { UnderBed, Coffin, CoffinBackyard, Car }

    /// <summary>How long she stands before a hiding place before she looks in.</summary>
    public const float LookInAfter = 3f;

    // Step 17: she stands before the hiding place the player uses, turns to it, and after 3 s finds him.
    // Time spent before a hiding place earlier the same day counts too: the timer is reset only when she finds him.
    private void SearchHidingPlace(HidingPlace where)
    {
        if (where == HidingPlace.UnderBed)
        {
            if (!vorlaLookUnderBed && IsMoving) IdlePose();
            AgentSpeed(0f);
            facePlayerBed();
            if (!vorlaLookUnderBed) timerBed += Time.deltaTime;
            if (timerBed >= LookInAfter && playerHidingUnderBed) LookUnderBed();
            return;
        }
        AgentSpeed(0f);
        facePlayerBed();
        if (IsMoving) IdlePose();
        if (!vorlaLookUnderBed) timerBed += Time.deltaTime;
        if (timerBed >= LookInAfter && StillHiddenIn(where)) PullOutOfHiding();
    }

    private bool StillHiddenIn(HidingPlace where) => where switch
    {
        HidingPlace.Coffin => playerHidingInCoffin,
        HidingPlace.CoffinBackyard => playerHidingInCoffinBackyard,
        HidingPlace.Car => playerHidingInCar,
        _ => playerHidingUnderBed,
    };

    // Found under a bed: she bends down to look, the view from under that bed turns to her, the bed's
    // capture sound plays once, and the day ends by the under-bed path (never by her capture sequence).
    private void LookUnderBed()
    {
        optionButton.SetActiveIfAlive(false);
        Clips?.CrossFade("lookBed");
        vorlaLookUnderBed = true;
        timerBed = safeTimer = 0f;
        allBedButtons.SetActiveIfAlive(false);
        FoundUnderBed(hidingUnderBed1, bedCam1, soundHolder1);
        FoundUnderBed(hidingUnderBed2, bedCam2, soundHolder2);
        FoundUnderBed(hidingUnderBed3, bedCam3, soundHolder3);
        if (gameController.GetComponentIfAlive<playerCaughtUnderBed>() is { } underBed) StartSequence(underBed.EndDayUnderBed());
        soundPlaying = false;
    }

    private void FoundUnderBed(bool hiddenHere, GameObject bedView, GameObject soundHolder)
    {
        if (!hiddenHere) return;
        bedView.GetComponentIfAlive<Player.BedView>()?.lookAtVorla = true;
        if (soundPlaying) return;
        soundPlaying = true;
        soundHolder.GetComponentIfAlive<soundEffectsBeds>()?.playerCaught();
    }

    // Found in a coffin or the car: her capture sequence takes him out. She is attacking from now on,
    // as after her strike, so the player she has just pulled out is not struck a second time.
    private void PullOutOfHiding()
    {
        optionButton.SetActiveIfAlive(false);
        timerBed = safeTimer = 0f;
        allBedButtons.SetActiveIfAlive(false);
        playerGetCaught = attackingPlayer = true;
        StartSequence(Playercaught());
    }

    // Step 18: she saw the player get into a hiding place while she chased him, so she makes for it.
    private void SeenHidingRetarget()
    {
        if (!seePlayer || !vorlaIsFollow) return;
        if (playerHidingUnderBed)
        {
            if (hidingUnderBed1) target = bedtargetTemp1;
            if (hidingUnderBed2) target = bedtargetTemp2;
            if (hidingUnderBed3) target = bedtargetTemp3;
            seePlayer = false;
            if (Alive(navComponent)) navComponent.stoppingDistance = ChaseStoppingDistance;
            droppingBeartrap = false;
        }
        else if (playerHidingInCoffin) target = coffintargetTemp4;
        else if (playerHidingInCoffinBackyard) target = coffintargetTempBY;
        else if (playerHidingInCar) target = cartargetTemp;
    }

    /// <summary>The approach point of each hiding place the player may be in, in the order she turns to them.</summary>
    private IEnumerable<Transform> FlaggedApproachPoints()
    {
        if (hidingUnderBed1) yield return bedtargetTemp1;
        if (hidingUnderBed2) yield return bedtargetTemp2;
        if (hidingUnderBed3) yield return bedtargetTemp3;
        if (hidingInCoffin4) yield return coffintargetTemp4;
        if (hidingInCoffinBY) yield return coffintargetTempBY;
        if (hidingInCar) yield return cartargetTemp;
    }
}
