using System.Numerics;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

/// <summary>
/// The bot's hands in the house: flight straight away from the Hunter while she hunts it nearby, else
/// the way out (what the front door asks for next, fetched and used), else a new whim every half second
/// to three seconds (walk on, turn, look up or down, back off, stand), the use, drop and crouch buttons
/// pressed now and then, and a turn when a wall holds it. Every draw comes from
/// its own seeded generator, so a run is the same every time.
/// </summary>
internal sealed partial class BotPlayer
{
    private const float FleeDistance = 15f;
    private readonly Engine _engine;
    private readonly GameRandom _random;
    private float _move, _strafe, _turn, _tilt;
    private float _nextWhim, _nextUse, _nextDrop, _nextCrouch, _nextTick, _nextBlockCheck;
    private Vector3 _lastPlace;

    public BotPlayer(Engine engine, GameRandom random) { _engine = engine; _random = random; }

    /// <summary>A new scene: hands off, every timer from the start.</summary>
    public void Forget()
    {
        _move = _strafe = _turn = _tilt = 0f;
        _nextWhim = _nextUse = _nextDrop = _nextCrouch = _nextTick = _nextBlockCheck = 0f;
        _nextPath = _wanderUntil = 0f;
        _goal = null;
        Apply();
    }

    /// <summary>Hands off the controls while the game has them (cut scenes, the night).</summary>
    public void Idle()
    {
        if (_move == 0f && _strafe == 0f && _turn == 0f && _tilt == 0f) return;
        _move = _strafe = _turn = _tilt = 0f;
        Apply();
    }

    /// <summary>True once every <paramref name="interval"/> seconds of game time.</summary>
    public bool Every(float interval, float now)
    {
        if (now < _nextTick) return false;
        _nextTick = now + interval;
        return true;
    }

    /// <summary>One frame of play; a player out of sight (hiding) only presses buttons.</summary>
    public void Play(GameObject player, bool walking, EnemyAIVorla hunter, float now, Func<string, bool> press, Func<GameObject, bool> pressOn)
    {
        var at = player.transform.position;
        if (!walking) _move = _strafe = _turn = _tilt = 0f;
        else if (hunter != null && (hunter.seePlayer || hunter.vorlaIsFollow) && Vector3.Distance(at, hunter.transform.position) < FleeDistance)
        {
            Flee(player, hunter);
            Unblock(player, now, pressOn);
        }
        else if (Errand(player, now, pressOn)) { Apply(); return; }
        else if (now >= _nextWhim) Whim(now);
        else if (now >= _nextBlockCheck)
        {
            // Walking but not getting anywhere: a wall or a corner; turn away from it for a while.
            _nextBlockCheck = now + 1f;
            if (_move != 0f && Vector3.Distance(at, _lastPlace) < 0.3f) { _turn = _random.value < 0.5f ? -1f : 1f; _nextWhim = now + _random.Range(0.4f, 1.2f); }
            _lastPlace = at;
        }

        bool hiding = !walking || hunter != null && hunter.playerHiding;
        if (now >= _nextUse && (_random.value >= 0.6f || press("use"))) _nextUse = now + (hiding ? _random.Range(5f, 30f) : _random.Range(0.3f, 1.5f));
        else if (now >= _nextDrop && press("drop")) _nextDrop = now + _random.Range(4f, 15f);
        else if (now >= _nextCrouch && press("crouch")) _nextCrouch = now + _random.Range(5f, 25f);
        Apply();
    }

    private void Whim(float now)
    {
        float roll = _random.value;
        _move = _strafe = _turn = _tilt = 0f;
        if (roll < 0.45f) { _move = 1f; _strafe = _random.Range(-0.3f, 0.3f); }
        else if (roll < 0.65f) { _turn = _random.Range(-1f, 1f); _move = _random.value < 0.5f ? 0.5f : 0f; }
        else if (roll < 0.75f) _tilt = _random.Range(-0.5f, 0.5f);
        else if (roll < 0.85f) { _move = -0.7f; _turn = _random.Range(-0.3f, 0.3f); }
        else if (roll < 0.92f) _strafe = _random.value < 0.5f ? -1f : 1f;
        // else: stand and listen
        _nextWhim = now + _random.Range(0.5f, 3f);
    }

    // Turn the back on her and run.
    private void Flee(GameObject player, EnemyAIVorla hunter)
    {
        var away = player.transform.position - hunter.transform.position;
        var facing = player.transform.forward;
        float want = MathF.Atan2(away.X, away.Z), have = MathF.Atan2(facing.X, facing.Z);
        float diff = MathF.IEEERemainder(want - have, 2f * MathF.PI);
        _turn = Math.Clamp(diff / (MathF.PI / 4f), -1f, 1f);
        _move = 1f;
        _strafe = _tilt = 0f;
    }

    private void Apply()
    {
        var input = _engine.Input;
        input.OverrideAxis(StickAxes.VerticalAxis, _move);
        input.OverrideAxis(StickAxes.HorizontalAxis, _strafe);
        input.OverrideAxis(LookPadAxes.LookXAxis, _turn);
        input.OverrideAxis(LookPadAxes.LookYAxis, _tilt);
    }
}
