using System.Globalization;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Diagnostics;

/// <summary>
/// A seeded player that plays whole games: through the menu at the level stored in the settings, in the
/// house fetching what the front door's locks ask for, opening them and trying the way out, walking,
/// looking round, crouching, pressing the use and drop buttons (doors, items, hiding) and running from
/// the Hunter, through captures, mornings, the game over, the ending and the menu to the next game.
/// The host calls <see cref="BeforeFrame"/> before every frame; it plays through the same input a
/// person uses (on-screen buttons by a finger of its own, the named axes), and counts what happened and
/// every stuck state its watches find, each logged with the state that shows it.
/// </summary>
public sealed class GameBot
{
    /// <summary>The bot's finger, clear of the mouse, the harness's press and held key actions.</summary>
    public const int Finger = 901;
    /// <summary>A day in which nothing ends it for this long has stopped.</summary>
    public const float DayLimit = 15 * 60f;
    /// <summary>Longer than any sequence of the game (the game over's scenes take about a minute).</summary>
    public const float SequenceLimit = 180f;

    private readonly Engine _engine;
    private readonly BotPlayer _player;
    private static readonly HousePlan Plan = HouseLayout.Build();
    private readonly PlayerPlaceWatch _place = new(Plan);
    private readonly StallTimer _day = new(DayLimit), _sequence = new(SequenceLimit);
    private readonly HunterStandWatch _hunterStand = new();
    private readonly ManiacStandWatch _maniacStand = new();
    private readonly int _errorsAtStart;
    private Scene _scene;
    private bool _hunterWasOn, _hunterWasOut;
    private float _lastDayCount;
    private bool _fingerDown, _fingerLifted;
    private System.Numerics.Vector2 _fingerAt;
    private string _placeProblem;
    private GameObject _playerObject;

    public int Games { get; private set; }
    public int Days { get; private set; }
    public int Captures { get; private set; }
    public int Escapes { get; private set; }
    public int Stuck { get; private set; }
    public int Errors => _engine.ExceptionCount - _errorsAtStart;
    public bool Failed => Errors != 0 || Stuck != 0;

    public GameBot(Engine engine, int seed)
    {
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _player = new BotPlayer(engine, new GameRandom(seed ^ 0x5EED));
        _player.Stairs(Plan.stairs);
        _errorsAtStart = engine.ExceptionCount;
    }

    /// <summary>The line printed at exit.</summary>
    public string Report() =>
        string.Create(CultureInfo.InvariantCulture, $"bot: games {Games}, days {Days}, captures {Captures}, escapes {Escapes}, errors {Errors}, stuck {Stuck}");

    /// <summary>Looks at the game as the last frame left it and sets the input for the next one.</summary>
    public void BeforeFrame()
    {
        var scene = _engine.scene;
        if (scene == null) return;
        float now = _engine.Time.time;
        if (scene != _scene) Entered(scene, now);
        LiftFinger();
        switch (scene.name)
        {
            case GameContent.MenuScene: Menu(now); break;
            case GameContent.HouseScene: House(scene, now); break;
        }
        if (_sequence.Observe(now, false)) Detected($"\"{scene.name}\" has not let the player play for {SequenceLimit:0} s");
    }

    private void Entered(Scene scene, float now)
    {
        _scene = scene;
        _sequence.Restart(now);
        _day.Restart(now);
        _hunterWasOn = _hunterWasOut = false;
        _lastDayCount = 0f;
        _placeProblem = null;
        _playerObject = null;
        _hunterStand.Reset();
        _maniacStand.Reset();
        _player.Forget();
        if (scene.name == GameContent.HouseScene) Games++;
        if (scene.name == GameContent.EndSceneName) Escapes++;
    }

    // The menu: the consent question, the play text and continue all answer the "accept" action.
    private void Menu(float now)
    {
        _player.Idle();
        if (_player.Every(0.5f, now)) Press("accept");
    }

    private void House(Scene scene, float now)
    {
        var days = Kept(scene, ref _days);
        var hunter = Kept(scene, ref _hunter);
        // Found while shown, and kept: hiding switches the player's object off.
        var player = _playerObject != null && GameObject.Alive(_playerObject) ? _playerObject : _playerObject = scene.Find(ObjectNames.Player);
        bool hunterOn = hunter != null && hunter.enabled && hunter.gameObject.activeInHierarchy;
        if (hunterOn && !_hunterWasOn) Days++;
        _hunterWasOn = hunterOn;
        bool dayEnded = days != null && days.daysCounter > _lastDayCount && _lastDayCount > 0f;
        if (days != null)
        {
            if (dayEnded) Captures++;
            _lastDayCount = days.daysCounter;
        }

        // The day is under way while her brain is on; the player may be out of sight, hiding.
        if (hunterOn) _sequence.Restart(now);
        if (_hunterStand.Observe(hunter, now))
            Detected($"the Hunter has stood still with her brain on for {_hunterStand.Limit:0} s ({_hunterStand.Current}); {Where(player, hunter)}");
        if (_maniacStand.Observe(Kept(scene, ref _maniac), now))
            Detected($"the second enemy has stood still with its brain on for {_maniacStand.Limit:0} s ({_maniacStand.Current}); {Where(player, hunter)}");
        if (_day.Observe(now, dayEnded || !hunterOn))
            Detected($"day {days?.daysCounter:0} has gone on for {DayLimit / 60f:0} game minutes without a capture or an escape; {Where(player, hunter)}");
        // Her agent keeps her on the walk mesh: anywhere else the level has lost her.
        bool hunterOut = hunterOn && !hunter.IsDown && _place.Outside(hunter.transform.position);
        if (hunterOut && !_hunterWasOut) Detected($"the Hunter is outside the house's bounds; {Where(player, hunter)}");
        _hunterWasOut = hunterOut;
        if (!hunterOn || player == null) { _player.Idle(); return; }

        bool walking = player.activeInHierarchy;
        string problem = walking ? _place.Problem(player) : null;
        if (problem != null && problem != _placeProblem) Detected($"the player is {problem}; {Where(player, hunter)}");
        _placeProblem = problem;
        _player.Play(player, walking, hunter, now, Press, PressOn);
    }

    private startNewDay _days;
    private EnemyAIVorla _hunter;
    private AIfollow _maniac;

    // The house holds one of each: the one found stays the answer while it is live and shown, and the
    // scene is looked through again only when it is not (as the lookup itself would answer then).
    private static T Kept<T>(Scene scene, ref T kept) where T : Component
    {
        if (kept != null && !kept.IsDestroyed && kept.gameObject.scene == scene && kept.gameObject.activeInHierarchy) return kept;
        return kept = scene.FindFirst<T>();
    }

    private static string Where(GameObject player, EnemyAIVorla hunter)
    {
        string p = player != null ? "player at " + PlayerPlaceWatch.Show(player.transform.position) : "no player";
        string h = hunter != null
            ? $"Hunter at {PlayerPlaceWatch.Show(hunter.transform.position)}, {HunterState.Describe(hunter)}, target {(hunter.target != null && GameObject.Alive(hunter.target.gameObject) ? hunter.target.gameObject.name : "none")}"
            : "no Hunter";
        return $"{p}, {h}";
    }

    private void Detected(string what)
    {
        Stuck++;
        _engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"bot: stuck at {_engine.Time.time:0.0} s in \"{_engine.scene?.name}\": {what}"));
    }

    // A press is one frame down on the button's centre and the next frame up, as a finger taps.
    private bool Press(string action) => Tap(UIElement.FindActionTarget(_engine.scene, action));

    // The same tap on one button, for two buttons of one action shown at once.
    private bool PressOn(GameObject button) =>
        button != null && button.GetComponent<UIElement>() is { isActiveAndEnabled: true } target && Tap(target);

    private bool Tap(UIElement target)
    {
        if (_fingerLifted || target == null || !target.raycastTarget) return false;
        _fingerAt = target.ScreenCenter();
        _engine.Input.SetPointer(Finger, true, _fingerAt);
        _fingerDown = true;
        return true;
    }

    private void LiftFinger()
    {
        _fingerLifted = _fingerDown;
        if (!_fingerDown) return;
        _fingerDown = false;
        _engine.Input.SetPointer(Finger, false, _fingerAt);
    }
}
