using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Common;
using Creakhouse.Game.Days;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Items;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

// The way out: the bot walks the walkable area to what the front door asks for next, turns its view
// onto it and presses the button the hand shows for it; a door that holds it up it opens.
internal sealed partial class BotPlayer
{
    /// <summary>Within this (across the floor) of a thing the bot stops and aims at it.</summary>
    private const float Reach = 1.6f;
    /// <summary>An errand not done in this long is put aside for a while (the bot wanders meanwhile).</summary>
    private const float ErrandPatience = 120f, WanderAfterGivingUp = 25f;
    private readonly NavMeshPath _path = new();
    private float _nextPath, _aimedSince = -1f, _errandSince = -1f, _wanderUntil;
    private float _sidestepUntil, _sidestep;
    private GameObject _goal;
    private IReadOnlyList<HouseStair> _stairs;

    /// <summary>The house's stairs, for paths that would climb one from its side.</summary>
    public void Stairs(IReadOnlyList<HouseStair> stairs) => _stairs = stairs;

    /// <summary>
    /// One frame of the way out while nothing chases the bot; false when it has no errand it can follow
    /// now (nothing left, no way there, or one put aside), and the bot plays as it likes instead.
    /// </summary>
    private bool Errand(GameObject player, float now, Func<GameObject, bool> pressOn)
    {
        if (now < _wanderUntil) return false;
        var scene = player.scene;
        var hand = scene.FindFirst<pickUp>();
        var next = BotErrands.Next(scene.FindFirst<CheckExitDoor>(), hand);
        if (next is not { } errand) return false;
        var at = player.transform.position;
        var goal = BotErrands.Nearest(scene, errand.itemTag ?? errand.targetTag, at);
        if (goal == null) return false;
        if (goal != _goal) { _goal = goal; _errandSince = now; _nextPath = 0f; _aimedSince = -1f; }
        if (now - _errandSince > ErrandPatience) { _wanderUntil = now + WanderAfterGivingUp; _goal = null; return false; }

        var aim = BotErrands.AimPoint(goal);
        var flat = new Vector3(aim.X - at.X, 0f, aim.Z - at.Z);
        _strafe = 0f;
        if (flat.Length() < Reach && MathF.Abs(aim.Y - at.Y) < 3.5f)
        {
            bool aimed = AimAt(player, aim);
            _move = 0f;
            if (_aimedSince < 0f && aimed) _aimedSince = now;
            if (!aimed && _aimedSince < 0f) return true;
            if (hand != null && hand.pickUpButton != null && hand.pickUpButton.activeInHierarchy) pressOn(hand.pickUpButton);
            // Aimed but the hand offers nothing: something stands between; a step in or back changes the angle.
            else if (now - _aimedSince > 1f) _move = (int)(now - _aimedSince) % 2 == 1 ? -0.4f : 0.4f;
            return true;
        }
        _aimedSince = -1f;
        if (now >= _nextPath)
        {
            _nextPath = now + 0.25f;
            // No way there (a locked door cuts the walkable area): straight for it, opening what holds it up.
            if (!scene.Navigation.CalculatePath(at, aim, _path, 3f)) _path.ClearCorners();
        }
        var corner = NextCorner(at, aim);
        float error = TurnTowards(player, corner);
        Level(player);
        _move = MathF.Abs(error) < MathF.PI / 4f ? 1f : 0.2f;
        // Held by something the path does not know: a moment backwards and aside.
        if (now < _sidestepUntil) { _move = -0.5f; _strafe = _sidestep; }
        Unblock(player, now, pressOn);
        return true;
    }

    // Walking but not getting anywhere: a shut door in view is opened, else a step aside and a new path.
    private void Unblock(GameObject player, float now, Func<GameObject, bool> pressOn)
    {
        if (now < _nextBlockCheck) return;
        _nextBlockCheck = now + 1f;
        var at = player.transform.position;
        if (Vector3.Distance(at, _lastPlace) < 0.3f)
        {
            var open = player.scene.Find(HouseDoors.OpenButtonName);
            if (!ShutDoorAhead(player) || open == null || !open.activeInHierarchy || !pressOn(open))
            {
                _sidestep = _strafe = _random.value < 0.5f ? -1f : 1f;
                _sidestepUntil = now + 0.7f;
                _nextPath = 0f;
            }
        }
        _lastPlace = at;
    }

    // The door hand's view meets a door that is shut or locked (a press on an open one would shut it).
    private static bool ShutDoorAhead(GameObject player)
    {
        var eye = player.scene.Find(ObjectNames.MainCamera);
        if (eye == null || !player.scene.Physics.Raycast(eye.transform.position, eye.transform.forward, out var hit, openDoors.RayLength, ~(1 << openDoors.SkippedLayer))) return false;
        string tag = hit.collider.tag;
        return tag.EndsWith("Closed", StringComparison.OrdinalIgnoreCase) || tag.EndsWith("Locked", StringComparison.OrdinalIgnoreCase);
    }

    private Vector3 NextCorner(Vector3 at, Vector3 aim)
    {
        // The first corner is where the bot stood when the path was made.
        var corners = _path.corners;
        for (int i = 1; i < corners.Count; i++)
            if (new Vector2(corners[i].X - at.X, corners[i].Z - at.Z).Length() > 0.6f) return StairEnd(at, corners[i]);
        return aim;
    }

    // The walkable area lets a path onto a stair over its low side, where a railing stops a person:
    // a corner on a stair the bot is not on yet is reached by the stair's end on the bot's floor.
    private Vector3 StairEnd(Vector3 at, Vector3 corner)
    {
        if (_stairs == null) return corner;
        foreach (var s in _stairs)
        {
            if (!On(s, corner, 0.3f) || On(s, at, 0f)) continue;
            bool fromBelow = at.Y < (s.lower.floorY + s.upper.floorY) * 0.5f;
            float end = fromBelow ? s.zFoot : s.zHead, away = MathF.Sign(end - (fromBelow ? s.zHead : s.zFoot));
            var approach = new Vector3((s.x0 + s.x1) * 0.5f, fromBelow ? s.lower.floorY : s.upper.floorY, end + away * 0.8f);
            // Lined up at the end: straight on along the stair.
            if (MathF.Abs(at.X - approach.X) < 0.5f && MathF.Abs(at.Z - approach.Z) < 0.9f) return new Vector3(approach.X, corner.Y, fromBelow ? s.zHead : s.zFoot);
            return approach;
        }
        return corner;
    }

    private static bool On(HouseStair s, Vector3 p, float margin) =>
        p.X > s.x0 - margin && p.X < s.x1 + margin && p.Z > MathF.Min(s.zFoot, s.zHead) - margin && p.Z < MathF.Max(s.zFoot, s.zHead) + margin
        && MathF.Abs(p.Y - s.HeightAt(p.Z)) < 1.2f;

    // Turns the body towards a point; returns the heading still to turn, in radians.
    private float TurnTowards(GameObject player, Vector3 point)
    {
        var to = point - player.transform.position;
        var facing = player.transform.forward;
        float diff = MathF.IEEERemainder(MathF.Atan2(to.X, to.Z) - MathF.Atan2(facing.X, facing.Z), 2f * MathF.PI);
        _turn = Math.Clamp(diff / (MathF.PI / 6f), -1f, 1f);
        return diff;
    }

    // Brings the view back to the horizon while walking.
    private void Level(GameObject player) => _tilt = Tilt(player, 0f);

    // Turns the body and the view onto a point; true once both are within a few degrees.
    private bool AimAt(GameObject player, Vector3 point)
    {
        float heading = TurnTowards(player, point);
        var eye = player.scene.FindFirst<CameraFollowExample>();
        var from = eye?.transform.position ?? player.transform.position;
        var to = point - from;
        float want = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        _tilt = Tilt(player, want);
        // Small corrections slowly, so the aim settles instead of swinging past.
        if (MathF.Abs(heading) < 0.1f) _turn *= 0.5f;
        float pitchError = eye != null ? want - eye.rotationx : 0f;
        return MathF.Abs(heading) < 0.012f && MathF.Abs(pitchError) < 0.6f;
    }

    private static float Tilt(GameObject player, float wantUp)
    {
        var eye = player.scene.FindFirst<CameraFollowExample>();
        return eye == null ? 0f : Math.Clamp((wantUp - eye.rotationx) / 12f, -1f, 1f);
    }
}
