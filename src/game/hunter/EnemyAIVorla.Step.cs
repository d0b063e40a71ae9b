using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

public sealed partial class EnemyAIVorla
{
    protected override void Start()
    {
        hitByArrow = hitByGun = bastuKilled = playerInPrison = false;
        target = nav1;
        DrawNumber();
        target = FindTransform(WaypointPrefix + Waypoint(number));
        navComponent = GetComponent<NavMeshAgent>();
        player = FindTransform(ObjectNames.Player);
        playerPos = FindTransform(ObjectNames.MainCamera);
        FindWaypoints();
        if (Alive(navComponent)) navComponent.speed = PatrolSpeed;
        var level = DifficultyTable.ForStored(Settings.GetInt(SettingsKeys.DiffData));
        if (level != null) { vorlasVarSpeed = level.vorlasVarSpeed; vorlasAnimSpeed = level.vorlasAnimSpeed; }
    }

    // Her brain switched on again (the morning): on her feet and not chasing, she walks her round at patrol pace,
    // whatever pace the day's end left her agent at (a strike stops it).
    protected override void OnEnable()
    {
        if (!IsDown && !vorlaIsFollow && Alive(navComponent)) navComponent.speed = PatrolSpeed;
    }

    /// <summary>One physics step of hers, called directly (benchmarks).</summary>
    internal void PhysicsStep() => FixedUpdate();

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        TeddyAndEyes(dt);
        if (!IsDown) UprightAndDistances();
        if (playerGetCaught)
        {
            if (playerFallDeath) { AgentSpeed(0f); Clips?.CrossFade("idle"); }
            Sauna(dt);
            return;
        }
        if (!IsDown && !Alive(target)) target = nav1;
        RerouteGuard(dt);
        KnockDownReaction();
        AnimationByMotion();
        DestinationAndArrival();
        if (waypointStop && !IsDown && !startTimerSearch) timer += dt;
        EndOfWait();
        ChaseStart();
        LosingThePlayer(dt);
        SearchPauseStep(dt);
        DoorProbe(dt);
        FloorProbe();
        if (!Attack())
        {
            ChaseOrSearchHidingPlace();
            Targets();
        }
        TurnToNearPlayer(dt);
        Sauna(dt);
    }

    // 1. The teddy makes her eyes red and brings up its music; both last 7 s after it is put down.
    private void TeddyAndEyes(float dt)
    {
        if (playerHaveTeddy)
        {
            EyeColour(RedEyes);
            vorlaEyeColorTimer = 0f;
            vorlaEyeColorTimerOn = true;
            TeddyMusic(true);
        }
        else if (vorlaEyeColorTimerOn)
        {
            vorlaEyeColorTimer += dt;
            if (vorlaEyeColorTimer > RedEyesFor)
            {
                vorlaEyeColorTimerOn = false;
                vorlaEyeColorTimer = 0f;
                EyeColour(GreyEyes);
                TeddyMusic(false);
            }
        }
    }

    // 2. She stays upright; distances to her target and from her eye to the player's eye.
    private void UprightAndDistances()
    {
        var q = transform.rotation;
        if (q.X != 0f) { q.X = 0f; transform.rotation = q; }
        if (Alive(target)) distanceWaypoint = Vector3.Distance(transform.position, target.position);
        RefindPlayer();
        distance = Alive(playerPos) && Alive(vorlaEye) ? Vector3.Distance(playerPos.position, vorlaEye.position) : float.MaxValue;
    }

    // 5. Sixty seconds without a chase send her to a new waypoint, unless she is after the player.
    private void RerouteGuard(float dt)
    {
        if (vorlaIsFollow || vorlaLookUnderBed || playerGetCaught || IsDown) return;
        safeTimer += dt;
        if (safeTimer < RerouteAfter) return;
        safeTimer = 0f;
        if (TargetName() == ObjectNames.Player) return;
        vorlaHearPlayer = vorlaHearObject = false;
        DrawOtherWaypoint();
        newNav();
    }

    // 6. A bolt or a shot knocks her down once.
    private void KnockDownReaction()
    {
        if (playerGetCaught || ragdollSpawn) return;
        if (hitByArrow)
        {
            ragdollSpawn = true;
            AgentSpeed(0f);
            gameObject.tag = "Untagged";
            var clips = Clips;
            if (clips != null)
            {
                clips.CrossFade("arrowHit");
                var s = clips["arrowHit"];
                if (s != null) s.speed = 0.8f;
            }
            StartSequence(vorlaHitByArrow());
            Trigger("attack2");
        }
        else if (hitByGun)
        {
            ragdollSpawn = true;
            AgentSpeed(0f);
            vorlaHitByGun();
        }
    }

    // 7. Her pose follows her motion: idle once per stop, the walk (at patrol or chase pace) while she moves.
    private void AnimationByMotion()
    {
        bool moving = IsMoving;
        if (!moving && !IsDown && !vorlaLookUnderBed)
        {
            VorlaMoving = false;
            if (!stopWalk)
            {
                stopWalk = true;
                if (!attackingPlayer && !huntPlayer && !IsMoving) IdlePose();
            }
        }
        else if (moving && !vorlaLookUnderBed && !playerGetCaught && !IsDown)
        {
            stopWalk = false;
            VorlaMoving = true;
            if (!vorlaIsFollow)
            {
                if (!vorlaSeeDoor && !vorlaSeeLockedDoor && !droppingBeartrap)
                {
                    Clips?.CrossFade("Walk");
                    WalkSpeed(PatrolWalkSpeed);
                    AgentSpeed(PatrolSpeed);
                    Trigger("walk2");
                }
            }
            else if (seePlayer)
            {
                Clips?.CrossFade("Walk");
                WalkSpeed(vorlasAnimSpeed);
                if (Alive(navComponent)) navComponent.stoppingDistance = ChaseStoppingDistance;
                Trigger("walk2");
            }
        }
    }

    // 8. The agent is sent to the target; an arrival counts once she has been more than 3 away since the last.
    private void DestinationAndArrival()
    {
        if (Alive(target) && !vorlaLookUnderBed && !IsDown && Alive(navComponent)) navComponent.SetDestination(target.position);
        if (seePlayer || vorlaIsFollow || VorlaSearching) return;
        if (prisondoorClosed || distanceWaypoint < ArriveWithin)
        {
            if (waypointStart && !waypointStop)
            {
                waypointStop = true;
                waypointStart = false;
                timer = 0f;
                if (TargetName() == Noise.Marker)
                {
                    startTimerSearch = VorlaSearching = true;
                    StartSequence(cleaning());
                }
            }
        }
        else if (distanceWaypoint > LeaveBeyond && !waypointStop) waypointStart = true;
    }

    // 10. After 10 s at a waypoint she walks on to another one (never the one she waited at).
    private void EndOfWait()
    {
        if (timer < WaypointWait || vorlaLookUnderBed || IsDown) return;
        waypointStop = false;
        waypointStart = true;
        timer = 0f;
        if (!vorlaIsFollow) { DrawOtherWaypoint(); newNav(); }
    }

    // 11. Sight or the teddy starts the chase; while she sees the player the lose-sight countdown is off.
    private void ChaseStart()
    {
        if ((seePlayer || playerHaveTeddy) && !vorlaLookUnderBed && !IsDown)
        {
            vorlaHearPlayer = vorlaHearObject = false;
            timerSee = safeTimer = 0f;
            if (!huntPlayer)
            {
                huntPlayer = true;
                if (!vorlaIsFollow) { vorlaIsFollow = true; followPlayer(); }
            }
        }
        if (vorlaIsFollow && !IsDown)
        {
            if (seePlayer) { seePlayerTimer = false; timerSee = 0f; safeTimer = 0f; }
            else seePlayerTimer = true;
        }
    }

    // 12. Five seconds without sight end the chase and begin the search pause.
    private void LosingThePlayer(float dt)
    {
        if (!seePlayerTimer || IsDown) return;
        timerSee += dt;
        if (timerSee < LoseSightAfter) return;
        seePlayerTimer = vorlaIsFollow = huntPlayer = false;
        timerSee = safeTimer = 0f;
        startTimerSearch = VorlaSearching = true;
    }

    // 13. The search pause: she stands and looks about for 8 s, then walks on, maybe leaving a trap, and calls out.
    private void SearchPauseStep(float dt)
    {
        if (!startTimerSearch || vorlaLookUnderBed || IsDown) return;
        if (VorlaSearching)
        {
            AgentSpeed(0f);
            if (!IsMoving) { Clips?.CrossFade("Look"); Trigger("idle2"); }
        }
        timerSearch += dt;
        if (timerSearch < SearchPause) return;
        PoseByMotion();
        WalkSpeed(PatrolWalkSpeed);
        vorlaHearPlayer = vorlaHearObject = false;
        if (vorlaIsFollow) return;
        startTimerSearch = VorlaSearching = false;
        timerSearch = 0f;
        if (!vorlaSeeDoor && !vorlaSeeLockedDoor) AgentSpeed(PatrolSpeed);
        DrawOtherWaypoint();
        newNav();
        StartSequence(dropBearTrap());
        var voice = vorlaSounds.GetComponentIfAlive<VorlaSounds>();
        if (playerInPrison && prisondoorClosed) voice?.vorlaSkrattar();
        else voice?.startVorlaSound();
    }

    // 16. Within reach of a seen player who is not shut in a coffin, the car or a crawl hole, she strikes.
    // Returns true when the rest of the decisions are skipped (a strike under way, or she is down).
    private bool Attack()
    {
        if (distance < attackDistance && seePlayer && !vorlaLookUnderBed && !playerHidingInCoffin && !playerHidingInCoffinBackyard
            && !playerHidingInCar && !playerInHole && !IsDown && !playerGetCaught)
        {
            playerGetCaught = true;
            attackingPlayer = true;
            StartSequence(Playercaught());
            if (Alive(playerPos)) FaceFlat(playerPos.position);
        }
        return playerGetCaught || IsDown;
    }

    // 17. During a chase near a hiding place the player uses she searches it; otherwise she keeps after him.
    private void ChaseOrSearchHidingPlace()
    {
        if (distanceWaypoint < ArriveWithin && vorlaIsFollow)
        {
            if (playerHidingUnderBed) { SearchHidingPlace(HidingPlace.UnderBed); return; }
            if (playerHidingInCoffin) { SearchHidingPlace(HidingPlace.Coffin); return; }
            if (playerHidingInCoffinBackyard) { SearchHidingPlace(HidingPlace.CoffinBackyard); return; }
            if (playerHidingInCar) { SearchHidingPlace(HidingPlace.Car); return; }
        }
        if (!playerHidingUnderBed && !playerHidingInCoffin && !playerHidingInCoffinBackyard && !playerHidingInCar && vorlaIsFollow) followPlayer();
    }

    // 18. A heard noise sends her to the newest marker at chase pace; then the hiding retarget and her bookkeeping.
    private void Targets()
    {
        if (vorlaHearObject && !seePlayer && !vorlaIsFollow)
        {
            var marker = FindTransform(Noise.Marker);
            target = marker ?? nav1;
            if (!vorlaSeeDoor && !vorlaSeeLockedDoor) AgentSpeed(vorlasVarSpeed);
            WalkSpeed(vorlasAnimSpeed);
            vorlaHearPlayer = false;
            droppingBeartrap = false;
        }
        SeenHidingRetarget();
        VorlaDecisions();
    }

    // 19. A player inside her volume makes her turn towards him.
    private void TurnToNearPlayer(float dt)
    {
        if (!playerNearVorla || playerGetCaught || playerHiding || !Alive(playerPos)) return;
        TurnTowards(playerPos.position, speed * dt);
    }
}
