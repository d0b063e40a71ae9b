using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Days;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// Her strike and the hand-off to the capture, the bear trap she leaves, and her knock-down.
public sealed partial class EnemyAIVorla
{
    public const float HitSoundAfter = 0.6f, BloodAfter = 0.3f, TrapAfterPause = 10f, TrapStand = 1f, FallAfterBolt = 3f;
    /// <summary>Her fallen body is made at her place, its middle this high above her feet.</summary>
    public const float FallenBodyMiddle = 1.05f;
    public static readonly Vector3 CoffinLidOpen = new(-153.846f, 0f, 0f), CoffinLidOpenBY = new(165.669f, 0f, 0f);

    /// <summary>
    /// The strike: the animator strikes at once; then, unless she is down or the player is in a crawl
    /// hole, she stops and raises the capture on the player. Under a bed she stops and looks under it
    /// (the under-bed end of the day takes over). A full capture pulls him out of a coffin or the car and hits him.
    /// </summary>
    public IEnumerator<Wait> Playercaught()
    {
        Trigger("attack2");
        if (IsDown || playerInHole) yield break;
        if (playerHidingUnderBed)
        {
            // Her strike stops the rest of her step, so the bed search could never end the day:
            // a player struck under a bed is found there at once, and the under-bed end of day follows.
            AgentSpeed(0f);
            if (!vorlaLookUnderBed) { facePlayerBed(); LookUnderBed(); }
            yield break;
        }
        if (!playerCaughtLastTime)
        {
            StandUpCrouchedPlayer();
            if (!IsMoving) Clips?.CrossFade("idle");
            RaiseCapture();
            VorlaGonnaSmack = false;
            AgentSpeed(0f);
            yield break;
        }
        bool hidden = true;
        if (playerHidingInCoffin) PullOut(PlayerCoffinPos, coffinHead1, coffinLock, CoffinLidOpen);
        else if (playerHidingInCoffinBackyard) PullOut(PlayerCoffinBYPos, coffinHead2, coffinLockBY, CoffinLidOpenBY);
        else if (playerHidingInCar) PullOut(PlayerCarPos, carHead, null, default);
        else { hidden = false; playerNearVorla = false; VorlaGonnaSmack = false; }
        AgentSpeed(0f);
        StandUpCrouchedPlayer();
        Clips?.CrossFade("Hit");
        RaiseCapture();
        if (playerHidingInCar) Bank()?.CarOut();
        yield return Wait.Seconds(HitSoundAfter);
        Bank()?.playerGetHit();
        yield return Wait.Seconds(BloodAfter);
        if (GameObject.Alive(gameController)) gameController.GetComponent<playerInBeartrap>()?.playerHit();
        if (hidden) VorlaGonnaSmack = false;
        AgentSpeed(0f);
    }

    /// <summary>Ten seconds after a search pause she may stop and leave a bear trap where she stands.</summary>
    public IEnumerator<Wait> dropBearTrap()
    {
        yield return Wait.Seconds(TrapAfterPause);
        if (vorlaIsFollow || hitByArrow || hitByGun || vorlaInBastu || bastuKilled) yield break;
        AgentSpeed(0f);
        droppingBeartrap = true;
        yield return Wait.Seconds(TrapStand);
        if (GameObject.Alive(bearTrap) && Alive(bearTrapSP)) Instantiate(bearTrap, bearTrapSP.position, bearTrapSP.rotation);
        yield return Wait.Seconds(TrapStand);
        droppingBeartrap = false;
        AgentSpeed(PatrolSpeed);
        Clips?.CrossFade(IsMoving ? "Walk" : "idle");
    }

    /// <summary>Struck by a bolt (or the sauna): three seconds later she falls as a body and a notice says she is gone for now.</summary>
    public IEnumerator<Wait> vorlaHitByArrow()
    {
        yield return Wait.Seconds(FallAfterBolt);
        FallDown(vorlaRagdoll);
    }

    /// <summary>Shot: she falls at once, thrown away from the player.</summary>
    public void vorlaHitByGun() => FallDown(vorlaForceRagdoll);

    private void FallDown(Transform bodyTemplate)
    {
        if (GameOverRunning()) return;
        if (bodyTemplate != null && GameObject.Alive(bodyTemplate.gameObject))
            Instantiate(bodyTemplate.gameObject, transform.position + new Vector3(0f, FallenBodyMiddle, 0f), transform.rotation);
        vorlaDisaper.SetActiveIfAlive(false);
        // While down she is nowhere: her fallen body lies where she stood and nobody bumps into her.
        SolidBody(false);
        var notice = DifficultyTable.Current(Settings)?.knockDownNotice switch
        {
            "vorlaGoneText1" => vorlaGoneText1, "vorlaGoneText2" => vorlaGoneText2,
            "vorlaGoneText3" => vorlaGoneText3, "vorlaGoneText4" => vorlaGoneText4, _ => null,
        };
        var text = notice.GetComponentIfAlive<VorlaGoneText>();
        if (text != null) text.textOnOff = true;
    }

    /// <summary>
    /// She has lost the player (back on her feet after a knock-down, or a day over): no chase, so she
    /// drops her traps again and the hunt music stays down, and a fresh waypoint instead of where he was.
    /// </summary>
    internal void ForgetChase()
    {
        seePlayerTimer = vorlaIsFollow = huntPlayer = false;
        timerSee = 0f;
        // Only the goal changes: her agent is left as it is (stopped for the night, or set going by her return).
        if (TargetName() != ObjectNames.Player) return;
        DrawOtherWaypoint();
        if (WaypointField(Waypoint(number)) is { } next) target = next;
    }

    /// <summary>Her solid colliders (not her volume) on or off: off while she is down, on when she is back.</summary>
    internal void SolidBody(bool on)
    {
        foreach (var c in gameObject.GetComponents<Collider>()) if (!c.isTrigger) c.enabled = on;
    }

    private bool GameOverRunning()
    {
        var dead = gameController.GetComponentIfAlive<playerDead>();
        return dead != null && dead.endSceneRunning;
    }

    private void PullOut(Transform at, GameObject hidingView, GameObject lid, Vector3 lidOpen)
    {
        var p = PlayerObject();
        if (p != null && Alive(at)) p.transform.position = at.position;
        p.SetActiveIfAlive(true);
        hidingView.SetActiveIfAlive(false);
        if (GameObject.Alive(lid)) lid.transform.localEulerAngles = lidOpen;
    }

    private soundEffects Bank() => playerSounds.GetComponentIfAlive<soundEffects>();

    private GameObject PlayerObject() => GameObject.Alive(Player) ? Player : Alive(player) ? player.gameObject : null;

    private void StandUpCrouchedPlayer()
    {
        if (GameObject.Alive(playerHukaKnapp)) playerHukaKnapp.GetComponent<playerCrawl>()?.standUp();
        playerHukaKnappParent.SetActiveIfAlive(false);
    }

    // The whole hand-off to the capture sequences: two flags on the player's capture component.
    private void RaiseCapture()
    {
        var p = PlayerObject();
        var caught = p != null ? p.GetComponent<playerCaught>() : null;
        if (caught == null) return;
        caught.startFOV = true;
        caught.vorlaTakePlayer = true;
    }
}
