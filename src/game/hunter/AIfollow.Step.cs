/*
 * Runs the enemy's frame as a chain in which early steps leave values for later ones. A freeze or
 * hurt pause ends the frame at once; otherwise distances and pose come first, then the strike or
 * chase, the waypoint wait and the destination. The rays are cast after these, so the strike rules
 * read PlayerVisible and seeLockerDoor from the previous frame. stopFollow remembers whether a
 * hunt still has to be wound down.
 */
using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// Its start and its frame step, rule by rule.
public sealed partial class AIfollow
{
    protected override void Start()
    {
        _emitter = GetComponent<AudioSource>();
        _clips = animationHolder.GetComponentIfAlive<Animation>();
        if (_emitter != null) { _emitter.clip = maniacFootstepsWalk; _emitter.loop = true; _emitter.Play(); }
        stopFollow = true;
        number = Random.Range(1, 2 * Waypoints + 1);
        target = FindTransform(WaypointPrefix + HalfUp(number));
        monsterHeadAnim.GetComponentIfAlive<Animation>()?.Play(ManiacClips.Head);
        ClipSpeed(ManiacClips.Walk, WalkClipSpeed);
        if (IsMoving) _clips?.CrossFade(ManiacClips.Walk);
        // This is already past the ten-second wait, so the first full frame draws a waypoint at
        // once if the target is near, or else just ends the wait.
        timer = StartTimer;
        navComponent ??= GetComponent<NavMeshAgent>();
        player = FindTransform(ObjectNames.Player) ?? player;
        FindWaypoints();
        StucktimerOnOff = true;
        Breath()?.maniacBreathSlow();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (Freeze() || Hurt(dt) || disableMonster) return;
        if (Alive(navComponent)) navComponent.updateRotation = true;
        distance = Alive(player) ? Vector3.Distance(transform.position, player.position) : float.PositiveInfinity;
        distanceWaypoint = Alive(target) ? Vector3.Distance(transform.position, target.position) : float.PositiveInfinity;
        PoseAndSteps();
        maniacHandSmash.SetActiveIfAlive(seePlayer);
        GiveUpClock(dt);
        if (!playerHiding) StrikeOrChase(); else InWardrobe();
        if (!timerStop && timerOnOff) timer += dt;
        // The draw must come before the reset below: randomNav acts only once timer has reached
        // ten, and the reset then closes the wait in the same frame. The other way round, no
        // waypoint would be drawn.
        if (distanceWaypoint < ArriveWithin && !Striking && stopFollow) { timerOnOff = true; randomNav(); }
        if (timer >= WaypointWait) { timerOnOff = false; timer = 0f; }
        Destination();
        ForwardRay();
        DoorRay(dt);
        FaceAtCloseRange(dt);
        RerouteGuard(dt);
    }

    // Frozen for good: it stands, its clips stop, and the frame ends here.
    private bool Freeze()
    {
        if (monsterIsFreezed && !disableMonster)
        {
            disableMonster = true;
            AgentSpeed(0f);
            ClipSpeed(ManiacClips.Attack, 0f);
            ClipSpeed(ManiacClips.Walk, 0f);
            Breath()?.maniafreezed();
        }
        return disableMonster;
    }

    // The hurt pause: it stands for two seconds with its hand's collider off.
    private bool Hurt(float dt)
    {
        if (!monsterHurt) return false;
        // Exact equality works because the clock is refilled from the same constant; it marks the
        // start of the pause.
        if (timerCount2 == HurtFor)
        {
            _clips?.CrossFade(ManiacClips.Hurt);
            HandCollider(false);
        }
        AgentSpeed(0f);
        timerCount2 -= dt;
        if (timerCount2 < 0f) { monsterHurt = false; HandCollider(true); timerCount2 = HurtFor; }
        return monsterHurt;
    }

    /// <summary>
    /// Must run before the chase and patrol steps, which read maniacMoving. It sets the walk clip
    /// to 1.4 while moving, and followPlayer raises that to 2 later in the frame during a chase.
    /// </summary>
    private void PoseAndSteps()
    {
        if (IsMoving)
        {
            maniacMoving = true;
            _clips?.CrossFade(ManiacClips.Walk);
            ClipSpeed(ManiacClips.Walk, WalkClipSpeed);
            if (_emitter != null && !_emitter.isPlaying)
            {
                _emitter.clip = stopFollow ? maniacFootstepsWalk : maniacFootstepsFollow;
                _emitter.Play();
            }
        }
        else
        {
            maniacMoving = false;
            _clips?.CrossFade(ManiacClips.Idle);
            if (_emitter != null && _emitter.isPlaying) _emitter.Stop();
        }
        footstepPlaying = _emitter != null && _emitter.isPlaying;
    }

    // Without the forward ray meeting the player the hunt lasts this long; a blow under way holds the clock.
    private void GiveUpClock(float dt)
    {
        if (!seePlayer || Striking) return;
        playerVisibleTimer -= dt;
        if (playerVisibleTimer > 0f) return;
        seePlayer = false;
        playerVisibleTimer = GiveUpAfter;
    }

    private void StrikeOrChase()
    {
        reduseraTimerHiding = false;
        // With the default ranges it strikes below 4 and chases between 4 and 10. StartStrike is
        // called in each frame within reach, but refuses while a strike is running or has landed.
        if (distance < attackRange && seePlayer)
        {
            if (seeLockerDoor) return;
            attackingPlayer = true;
            target = player;
            StartStrike();
            stopHittingPlayer = false;
        }
        else if (attackRange < distance && distance < seeRange && seePlayer)
        {
            attackingPlayer = false;
            followPlayer();
            // followPlayer has just loaded the chase footsteps, so Play starts them; FollowPlayer
            // prevents a restart until a strike, give-up or re-route clears it.
            if (!FollowPlayer) { FollowPlayer = true; _emitter?.Play(); }
        }
    }

    // The player shut in the walk-in wardrobe: a shorter hunt, and a blow only once it sees him again.
    private void InWardrobe()
    {
        // A clock at 9 drops to 4, while one at 3 is left alone. The flag allows one cut per
        // hiding, so a later sighting can refill the clock to 10.
        if (!reduseraTimerHiding && playerVisibleTimer > GiveUpInWardrobe)
        {
            playerVisibleTimer = GiveUpInWardrobe;
            reduseraTimerHiding = true;
        }
        if (seePlayer && PlayerVisible)
        {
            if (distance < attackRange) { stopHittingPlayer = false; attackingPlayer = true; StartStrike(); }
            else if (seeLockerDoor) stopHittingPlayer = true;
        }
        else if (seePlayer)
        {
            attackingPlayer = false;
            followPlayer();
            if (ManiacSeeLocker) ManiacOpenLocker = true;
            else stopHittingPlayer = true;
        }
        else if (!PlayerVisible)
        {
            if (seeLockerDoor) stopHittingPlayer = true;
            attackingPlayer = false;
        }
    }

    private void Destination()
    {
        if (Alive(target))
        {
            if (Alive(navComponent)) navComponent.SetDestination(target.position);
            if (!seePlayer)
            {
                // waypointStop makes each pose change happen once: walking when beyond 3 with no
                // wait running, then again on closing within 3 during the wait that began at 7.
                if (distanceWaypoint > ApproachPoseWithin && !timerOnOff && !waypointStop) { WalkOrStand(); waypointStop = true; }
                else if (distanceWaypoint < ApproachPoseWithin && timerOnOff && waypointStop) { WalkOrStand(); waypointStop = false; }
            }
        }
        if (seePlayer)
        {
            target = player;
            if (distance < seeRange)
            {
                stopFollow = false;
                if (!Striking) followPlayer();
            }
        }
        else if (!stopFollow)
        {
            // Raising stopFollow below keeps this to one start per hunt. The sequence pauses for 5
            // seconds, then the re-route picks a waypoint and restores patrol pace 10 seconds
            // later.
            _giveUp = StartSequence(stopfollowPlayer());
            stopFollow = true;
            _clips?.CrossFade(ManiacClips.Idle);
            _emitter?.Stop();
            AgentSpeed(0f);
            FollowPlayer = false;
        }
    }

    // Close to a player it hunts but cannot see, it turns to him slowly.
    private void FaceAtCloseRange(float dt)
    {
        if (!seePlayer || PlayerVisible || distance >= attackRange || !Alive(target)) return;
        var to = target.position - transform.position;
        // Normalizing a zero vector would give NaN, so on the same spot the rotation is kept.
        if (to.LengthSquared() > 1e-8f)
            transform.rotation = Mathx.Slerp(transform.rotation, Mathx.LookRotation(Vector3.Normalize(to)), dt * RobotRotatespeed);
        if (Alive(navComponent)) navComponent.stoppingDistance = ChaseStoppingDistance;
    }

    /// <summary>
    /// Counts elapsed time, not lack of movement, so a freely walking patrol is re-routed too. A
    /// chase holds back the re-route but not the clock, so an overdue one starts once FollowPlayer
    /// falls.
    /// </summary>
    private void RerouteGuard(float dt)
    {
        if (!StucktimerOnOff) return;
        Stucktimer += dt;
        if (Stucktimer <= RerouteAfter || FollowPlayer) return;
        Stucktimer = 0f;
        _reroute = StartSequence(randomNavAfterAttack());
    }
}
