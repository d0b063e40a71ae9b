using Creakhouse.Platform;

namespace Creakhouse.Game.Common;

/// <summary>One option of the desktop player: its settings key, its range and the value an absent key means.</summary>
public sealed record PlayerOption(string key, int min, int max, int fallback, string meaning)
{
    /// <summary>The stored value kept inside the range; absent means the fallback.</summary>
    public int Read(SettingsStore store) =>
        store != null && store.HasKey(key) ? Math.Clamp(store.GetInt(key), min, max) : fallback;

    public bool On(SettingsStore store) => Read(store) != 0;

    public void Write(SettingsStore store, int value) => store?.SetInt(key, Math.Clamp(value, min, max));
}

/// <summary>An option's value kept between reads while the settings are unchanged, for a behaviour that reads it every frame.</summary>
public struct KeptOption
{
    private SettingsStore _store;
    private int _version, _value;

    public int Read(PlayerOption option, SettingsStore store)
    {
        if (store == null) return option.Read(null);
        if (store != _store || store.version != _version) { _value = option.Read(store); _store = store; _version = store.version; }
        return _value;
    }
}

/// <summary>
/// The options a desktop player sets (field of view, look, volumes, picture). The window's size,
/// mode and vsync are the window's own keys ("window.*", read by the desktop). Unlike the
/// game's own keys an absent key here is not 0: it means the option's fallback, so a fresh
/// install hears full volume and sees the usual view. Values out of range are clamped on read.
/// </summary>
public static class PlayerOptions
{
    public static readonly PlayerOption Fov = new("video.fov", 50, 110, 60, "vertical field of view in degrees");
    public static readonly PlayerOption InvertY = new("controls.invertY", 0, 1, 0, "1 turns the vertical look the other way");
    public static readonly PlayerOption MouseSensitivity = new("controls.lookSensitivity.mouse", 10, 300, 100, "mouse look speed in percent");
    public static readonly PlayerOption PadSensitivity = new("controls.lookSensitivity.pad", 10, 300, 100, "pad stick look speed in percent");
    public static readonly PlayerOption CrouchHold = new("controls.crouchHold", 0, 1, 0, "0 the crouch key toggles, 1 crouch while held");
    public static readonly PlayerOption MasterVolume = new("audio.master", 0, 100, 100, "whole mix volume in percent");
    public static readonly PlayerOption MusicVolume = new("audio.music", 0, 100, 100, "music volume in percent");
    public static readonly PlayerOption EffectsVolume = new("audio.effects", 0, 100, 100, "sound effects volume in percent");
    public static readonly PlayerOption UiVolume = new("audio.ui", 0, 100, 100, "button clicks volume in percent");
    public static readonly PlayerOption Mono = new("audio.mono", 0, 1, 0, "1 mixes both ears alike");
    public static readonly PlayerOption Brightness = new("video.brightness", 50, 150, 100, "picture brightness in percent, 100 neutral");
    public static readonly PlayerOption HeadBob = new("video.headBob", 0, 1, 1, "0 keeps the view still: no head bob, no camera shakes");
    public static readonly PlayerOption ReduceFlashing = new("video.reduceFlashing", 0, 1, 0, "1 lamps and scares glow steadily instead of strobing");
    public static readonly PlayerOption UiScale = new("ui.scale", 75, 200, 100, "size of the on-screen buttons and texts in percent");
    public static readonly PlayerOption Captions = new("ui.captions", 0, 2, 0, "captions of the sounds: 0 off, 1 on, 2 on with where each came from");

    public static readonly IReadOnlyList<PlayerOption> All = new[]
    {
        Fov, InvertY, MouseSensitivity, PadSensitivity, CrouchHold, MasterVolume, MusicVolume, EffectsVolume, UiVolume,
        Mono, Brightness, HeadBob, ReduceFlashing, UiScale, Captions,
    };

    /// <summary>Makes the screen read the interface size from the option, so every layout follows a change at once.</summary>
    public static void BindInterfaceSize(Engine engine) =>
        engine.Screen.UiScaleFrom(() => UiScale.Read(engine.Settings) / 100f);

    /// <summary>True when lamps and scares must not strobe: they hold a steady light instead.</summary>
    public static bool NoFlashing(SettingsStore store) => ReduceFlashing.On(store);

    /// <summary>The vertical field of view the player chose, in degrees.</summary>
    public static float FieldOfView(SettingsStore store) => Fov.Read(store);
}
