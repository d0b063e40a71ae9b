using Creakhouse.Platform;

namespace Creakhouse.Game.Common;

/// <summary>
/// The look sensitivity, one value for the whole run of the game: it outlives scene loads.
/// Reading it before anyone set it falls back to the stored "slideData", then to 150.
/// </summary>
public static class saveSensitivityData
{
    public const float DefaultSensitivity = 150f;
    /// <summary>Values at or below this are not sensitivities and are ignored by the setter.</summary>
    public const float SetterFloor = 10f;
    public const int MinStored = SettingsKeys.slideMin, MaxStored = SettingsKeys.slideMax;

    // One holder per thread that runs a game: the game runs on one thread, and games run side by
    // side in one process (as the tests run them) would otherwise write each other's settings
    // store from two threads at once, which breaks the store.
    [ThreadStatic] private static float _held;
    [ThreadStatic] private static SettingsStore _store;

    /// <summary>
    /// Starts a run of the game with this settings store on this thread: the held value is
    /// forgotten (0), as at launch. Hosts call it once per engine; tests that touch the holder
    /// share one collection.
    /// </summary>
    public static void Bind(SettingsStore store)
    {
        _store = store;
        _held = 0f;
    }

    public static float sliderValue
    {
        get
        {
            if (MathF.Abs(_held) < float.Epsilon)
            {
                _held = _store?.GetInt(SettingsKeys.slideData) ?? 0;
                if (MathF.Abs(_held) < float.Epsilon) _held = DefaultSensitivity;
            }
            return _held;
        }
        set
        {
            // An infinite or undefined sensitivity would break the look for good; it is refused
            // like any other value that is not above the floor.
            if (!(value > SetterFloor) || !float.IsFinite(value)) return;
            _store?.SetInt(SettingsKeys.slideData, (int)MathF.Truncate(value));
            _held = value;
        }
    }
}
