using Creakhouse.Game.Common;
using Creakhouse.Game.Days;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// Its operations and timed sequences: the chase, the patrol's draws, the strike, the give-up and the re-route.
public sealed partial class AIfollow
{
    /// <summary>Alerted (the bats): it hunts the player from now on, its chase sound counted as started.</summary>
    public void Alert()
    {
        seePlayer = true;
        FollowPlayer = true;
    }

    /// <summary>The chase: alert sounds once per chase, chase pace, the chase footsteps ready on its emitter.</summary>
    public void followPlayer()
    {
        if (disableMonster) return;
        if (!maniacSeePlayer)
        {
            maniacSeePlayer = true;
            Breath()?.maniacBreathFast();
            Scream()?.maniacSeePlayer();
        }
        if (_emitter != null) _emitter.clip = maniacFootstepsFollow;
        if (Alive(navComponent)) { navComponent.stoppingDistance = ChaseStoppingDistance; navComponent.speed = ChaseSpeed; }
        if (maniacMoving)
        {
            if (IsMoving) _clips?.CrossFade(ManiacClips.Walk);
            ClipSpeed(ManiacClips.Walk, ChaseClipSpeed);
        }
        else { _clips?.CrossFade(ManiacClips.Idle); _emitter?.Stop(); }
        startHittingPlayer = false;
    }

    /// <summary>At a waypoint: once the wait has run its ten seconds, one of the first seven waypoints is drawn.</summary>
    public void randomNav()
    {
        if (disableMonster || !timerOnOff) return;
        waypointWaitTime = true;
        if (timer < WaypointWait) return;
        AgentSpeed(0f);
        WalkOrStand();
        number = Random.Range(1, 8);
        newNav();
    }

    /// <summary>Patrol pace towards the waypoint of <see cref="number"/> (1 … 19; another value keeps the target).</summary>
    public void newNav()
    {
        AgentSpeed(PatrolSpeed);
        waypointWaitTime = false;
        int k = (int)number;
        if (k == number && k >= 1 && k <= Waypoints) target = WaypointField(k) ?? target;
    }

    /// <summary>The strike: the blow is wound up for half a second and lands on a player still within reach.</summary>
    public IEnumerator<Wait> attackPlayer()
    {
        if (disableMonster) yield break;
        FollowPlayer = false;
        if (stopHittingPlayer)
        {
            startHittingPlayer = false;
            _emitter?.Stop();
            AgentSpeed(0f);
            yield break;
        }
        ClipSpeed(ManiacClips.Attack, StrikeClipSpeed);
        _clips?.CrossFade(ManiacClips.Attack);
        yield return Wait.Seconds(StrikeWindUp);
        _emitter?.Stop();
        startHittingPlayer = true;
        AgentSpeed(0f);
        // A player who got out of reach during the wind-up is missed.
        if (!strikeLanded && Alive(player) && DistanceToPlayer() < attackRange) LandBlow();
    }

    /// <summary>Given up: calm breath, five seconds standing, then a re-route.</summary>
    public IEnumerator<Wait> stopfollowPlayer()
    {
        if (disableMonster) yield break;
        if (maniacSeePlayer) { maniacSeePlayer = false; Breath()?.maniacBreathSlow(); }
        waypointWaitTime = true;
        timerStop = false;
        yield return Wait.Seconds(GiveUpPause);
        _reroute = StartSequence(randomNavAfterAttack());
        FollowPlayer = false;
    }

    /// <summary>A new destination over all nineteen waypoints; ten seconds later it walks on at patrol pace.</summary>
    public IEnumerator<Wait> randomNavAfterAttack()
    {
        if (disableMonster) yield break;
        stopFollow = true;
        FollowPlayer = false;
        number = Random.Range(1, 2 * Waypoints + 2);
        if (number <= 2 * Waypoints - 2) target = FindTransform(WaypointPrefix + HalfUp(number)) ?? target;
        else if (number != 2 * Waypoints) target = nav19 ?? target;
        yield return Wait.Seconds(RerouteWalkAfter);
        AgentSpeed(PatrolSpeed);
        WalkOrStand();
        attackingPlayer = false;
        Stucktimer = 0f;
    }

    /// <summary>
    /// Sends it back to its start place at the end of a day, calm and on patrol: the new day does not
    /// begin with it still hunting the player or standing where it struck him.
    /// </summary>
    public void BackToStart(Transform start)
    {
        StopAllSequences();
        if (start != null)
        {
            transform.position = start.position;
            transform.rotation = start.rotation;
        }
        seePlayer = FollowPlayer = attackingPlayer = strikeLanded = startHittingPlayer = false;
        playerHiding = reduseraTimerHiding = PlayerVisible = false;
        seeLockerDoor = ManiacSeeLocker = ManiacOpenLocker = false;
        lockerDoor = null;
        stopFollow = true;
        playerVisibleTimer = GiveUpAfter;
        seeClosedDoorTimer = seeClosedGarderobDoorTimer = DoorWait;
        Stucktimer = 0f;
        if (maniacSeePlayer) { maniacSeePlayer = false; Breath()?.maniacBreathSlow(); }
        maniacHandSmash.SetActiveIfAlive(false);
        if (Alive(navComponent)) { navComponent.ResetPath(); navComponent.stoppingDistance = 0.5f; }
        AgentSpeed(PatrolSpeed);
    }

    // The blow hands the player to the same capture and end of day as the Hunter's, its own sound and blood with it.
    private void LandBlow()
    {
        strikeLanded = true;
        var caught = player.gameObject.GetComponent<playerCaught>();
        if (caught == null || caught.vorlaTakePlayer) return;
        caught.TakenBy(Alive(maniacEye) ? maniacEye : transform);
        gameController.GetComponentIfAlive<playerInBeartrap>()?.playerHit();
    }

    private float DistanceToPlayer() => System.Numerics.Vector3.Distance(transform.position, player.position);

    private void StartStrike()
    {
        if (_strike != null && _strike.IsRunning) return;
        if (strikeLanded) return;
        _strike = StartSequence(attackPlayer());
    }

    // The walk pose with its walk footsteps while it moves, else standing in silence.
    private void WalkOrStand()
    {
        if (maniacMoving)
        {
            _clips?.CrossFade(ManiacClips.Walk);
            ClipSpeed(ManiacClips.Walk, WalkClipSpeed);
            if (_emitter != null) { _emitter.clip = maniacFootstepsWalk; _emitter.Play(); }
        }
        else { _clips?.CrossFade(ManiacClips.Idle); _emitter?.Stop(); }
    }

    private void AgentSpeed(float v) { if (Alive(navComponent)) navComponent.speed = v; }

    private void ClipSpeed(string clip, float v) { if (_clips?[clip] is { } s) s.speed = v; }

    private void HandCollider(bool on)
    {
        if (GameObject.Alive(monsterHand) && monsterHand.GetComponent<Collider>() is { } c) c.enabled = on;
    }

    private maniacBreath Breath() => breathSoundHolder.GetComponentIfAlive<maniacBreath>();
    private maniacScream Scream() => screamSoundHolder.GetComponentIfAlive<maniacScream>();

    // 1 and 2 give 1, … 37 and 38 give 19.
    private static int HalfUp(float n) => (int)MathF.Ceiling(n / 2f);

    private static bool Alive(Transform t) => t != null && GameObject.Alive(t.gameObject);

    private Transform FindTransform(string name) => Find(name)?.transform;

    private void FindWaypoints()
    {
        var all = new Transform[Waypoints];
        for (int i = 0; i < Waypoints; i++) all[i] = FindTransform(WaypointPrefix + (i + 1));
        (nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10) = (all[0], all[1], all[2], all[3], all[4], all[5], all[6], all[7], all[8], all[9]);
        (nav11, nav12, nav13, nav14, nav15, nav16, nav17, nav18, nav19) = (all[10], all[11], all[12], all[13], all[14], all[15], all[16], all[17], all[18]);
    }

    private Transform WaypointField(int k) => k switch
    {
        1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8, 9 => nav9, 10 => nav10,
        11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, 16 => nav16, 17 => nav17, 18 => nav18, 19 => nav19,
        _ => null,
    };
}
