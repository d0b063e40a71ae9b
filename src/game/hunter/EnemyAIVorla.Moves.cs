using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Creakhouse.Game.Common;

namespace Creakhouse.Game.Hunter;

public sealed partial class EnemyAIVorla
{
    /// <summary>Abandons the current goal and heads for the waypoint of <see cref="number"/>; clears old noise markers.</summary>
    public void newNav()
    {
        if (IsDown) return;
        droppingBeartrap = false;
        if (!vorlaHearObject)
        {
            NPoints = FindAllWithTag(NoiseObjectTag);
            foreach (var p in NPoints) Destroy(p);
            StartSequence(cleaning());
        }
        WalkSpeed(PatrolWalkSpeed);
        if (Alive(navComponent))
        {
            if (Alive(target)) navComponent.SetDestination(target.position);
            navComponent.speed = PatrolSpeed;
        }
        waypointWaitTime = false;
        int k = Waypoint(number);
        if (k >= 1 && k <= 16) target = WaypointField(k);
    }

    /// <summary>Enters the chase: chase pace, the player as target, any search pause dropped.</summary>
    public void followPlayer()
    {
        if (IsDown) return;
        droppingBeartrap = false;
        if (Alive(navComponent))
        {
            navComponent.speed = vorlasVarSpeed;
            navComponent.stoppingDistance = ChaseStoppingDistance;
        }
        PoseByMotion();
        WalkSpeed(vorlasAnimSpeed);
        startTimerSearch = VorlaSearching = false;
        timerSearch = 0f;
        RefindPlayer();
        target = player;
    }

    /// <summary>Turns one step (at most <see cref="speed"/> × dt radians) towards the target.</summary>
    public void facePlayer()
    {
        if (IsDown || !Alive(target)) return;
        TurnTowards(target.position, speed * Time.deltaTime);
    }

    /// <summary>
    /// Faces the approach point of each hiding place the player may be in, in the fixed order of the
    /// places: each turn looks at its point and then steps towards it, so the last flagged place wins.
    /// </summary>
    public void facePlayerBed()
    {
        float step = speed * Time.deltaTime;
        foreach (var point in FlaggedApproachPoints())
        {
            if (!Alive(point)) continue;
            FaceFlat(point.position);
            TurnTowards(point.position, step);
        }
    }

    /// <summary>Near-player bookkeeping at the end of her step: face a close player in a chase, forget one far away.</summary>
    public void VorlaDecisions()
    {
        if (IsDown) return;
        if (vorlaIsFollow)
        {
            if (distance < NearTurnWithin) facePlayer();
            else if (distance > NearForgetBeyond) playerNearVorla = false;
        }
        else if (distance > NearForgetBeyond && target != player && !VorlaGonnaSmack) playerNearVorla = false;
    }

    /// <summary>Fifteen seconds later the house tidy-up starts, as a sequence of hers.</summary>
    public IEnumerator<Wait> cleaning()
    {
        yield return Wait.Seconds(CleanUpDelay);
        if (gameController.GetComponentIfAlive<furnitureControlls>() is { } furniture) StartSequence(furniture.cleanUp());
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsDown || other == null || !other.CompareTag(Tags.Player) || playerHiding) return;
        playerNearVorla = true;
        VorlaGonnaSmack = true;
        RefindPlayer();
        target = player;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other != null && other.CompareTag(Tags.Player)) VorlaGonnaSmack = false;
    }

    // ------------------------------------------------------------------ small helpers

    /// <summary>The waypoint number (1 … 16) a draw selects: draws 2k−1 and 2k select waypoint k.</summary>
    public static int Waypoint(float draw) => (int)MathF.Ceiling(draw / 2f);

    private void DrawNumber() => number = Random.Range(1, 33);

    // A draw of a waypoint she is not standing at (sixteen tries; the last one stands): one within
    // arrival reach would count as an arrival at once and keep her standing there another 10 s.
    private void DrawOtherWaypoint()
    {
        DrawNumber();
        for (int i = 0; i < 16 && WithinArrival(WaypointField(Waypoint(number))); i++) DrawNumber();
    }

    private bool WithinArrival(Transform waypoint) =>
        Alive(waypoint) && Vector3.Distance(transform.position, waypoint.position) < ArriveWithin;

    private Transform WaypointField(int k) => k switch
    {
        1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8,
        9 => nav9, 10 => nav10, 11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, 16 => nav16,
        _ => null,
    };

    private void FindWaypoints()
    {
        nav1 = FindTransform("Nav1"); nav2 = FindTransform("Nav2"); nav3 = FindTransform("Nav3"); nav4 = FindTransform("Nav4");
        nav5 = FindTransform("Nav5"); nav6 = FindTransform("Nav6"); nav7 = FindTransform("Nav7"); nav8 = FindTransform("Nav8");
        nav9 = FindTransform("Nav9"); nav10 = FindTransform("Nav10"); nav11 = FindTransform("Nav11"); nav12 = FindTransform("Nav12");
        nav13 = FindTransform("Nav13"); nav14 = FindTransform("Nav14"); nav15 = FindTransform("Nav15"); nav16 = FindTransform("Nav16");
    }

    private Transform FindTransform(string objectName) => Find(objectName)?.transform;

    private float _nextPlayerLookup;

    // The player may still be switched off when she starts; look again now and then until he is there.
    private void RefindPlayer()
    {
        if (Alive(player) && Alive(playerPos)) return;
        if (Time.time < _nextPlayerLookup) return;
        _nextPlayerLookup = Time.time + 1f;
        if (!Alive(player)) player = FindTransform(ObjectNames.Player);
        if (!Alive(playerPos)) playerPos = FindTransform(ObjectNames.MainCamera);
    }

    private static bool Alive(Transform t) => t != null && GameObject.Alive(t.gameObject);
    private string TargetName() => Alive(target) ? target.gameObject.name : null;

    private Animation _clips;
    /// <summary>The clip animation on <see cref="animationHolder"/>.</summary>
    internal Animation Clips
    {
        get
        {
            if (_clips != null && !_clips.IsDestroyed && _clips.gameObject == animationHolder) return _clips;
            _clips = animationHolder.GetComponentIfAlive<Animation>();
            return _clips;
        }
    }

    private void Trigger(string name) { if (Alive(anim)) anim.SetTrigger(name); }
    private void IdlePose() { Clips?.CrossFade("idle"); Trigger("idle2"); }
    private void WalkPose() { Clips?.CrossFade("Walk"); Trigger("walk2"); }
    private void PoseByMotion() { if (IsMoving) WalkPose(); else IdlePose(); }

    private void WalkSpeed(float s)
    {
        var walk = Clips?["Walk"];
        if (walk != null) walk.speed = s;
    }

    private void AgentSpeed(float s) { if (Alive(navComponent)) navComponent.speed = s; }

    private void EyeColour(Color c)
    {
        if (!GameObject.Alive(vorlaEyeColor)) return;
        var r = vorlaEyeColor.GetComponent<MeshRenderer>();
        if (r != null) r.material.color = c;
    }

    private void TeddyMusic(bool on) => teddyMusicHolder.GetComponentIfAlive<fadeUpDownTeddyMusic>()?.startFade = on;

    /// <summary>Turns her about the vertical by at most <paramref name="maxRadians"/> towards a point (she never tips over).</summary>
    private void TurnTowards(Vector3 point, float maxRadians)
    {
        var to = point - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f || !float.IsFinite(maxRadians)) return;
        var fwd = transform.forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() < 1e-8f) fwd = Mathx.Forward;
        float from = MathF.Atan2(fwd.X, fwd.Z), want = MathF.Atan2(to.X, to.Z);
        float delta = MathF.IEEERemainder(want - from, 2f * MathF.PI);
        float step = Math.Clamp(delta, -MathF.Max(0f, maxRadians), MathF.Max(0f, maxRadians));
        float yaw = from + step;
        transform.rotation = Mathx.LookRotation(new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)));
    }

    private void FaceFlat(Vector3 point) => TurnTowards(point, MathF.PI * 2f);
}
