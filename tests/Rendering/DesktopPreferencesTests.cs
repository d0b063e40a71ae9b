using Creakhouse.Game.Common;
using Creakhouse.Desktop.Input;
using Creakhouse.Desktop.Window;
using Creakhouse.Platform;
using Raylib_cs;
using Xunit;

namespace Creakhouse.Tests.Rendering;

public class DesktopPreferencesTests
{

    [Theory]
    [InlineData(0, 0, (int)KeyboardKey.Space, (int)GamepadButton.RightFaceDown)]   // nothing stored: the defaults
    [InlineData((int)KeyboardKey.J, 0, (int)KeyboardKey.J, (int)GamepadButton.RightFaceDown)]
    [InlineData(-1, -1, 0, 0)]                                                      // -1 unbinds
    public void KeysAndButtonsAreReboundFromTheSettingsFile(int storedKey, int storedPad, int key, int pad)
    {
        var s = SettingsStore.InMemory();
        if (storedKey != 0) s.SetInt("controls.jump.key", storedKey);
        if (storedPad != 0) s.SetInt("controls.jump.pad", storedPad);
        var b = Controls.NewBindings();
        int gotKey = b.Code(s, "jump", BindSlot.Key), gotPad = b.Code(s, "jump", BindSlot.Pad);
        Assert.True(gotKey == key && gotPad == pad, $"with key {storedKey} and pad {storedPad} stored, jump should be key {key}, pad {pad}; got {gotKey}, {gotPad}");
    }

    [Theory]
    [InlineData("shoot", 0, 0, "F")]                                  // the fire buttons and the trap's remove button say their key
    [InlineData("trap", 0, 0, "T")]
    [InlineData("shoot", (int)KeyboardKey.G, 0, "G")]                 // rebound: the new key
    [InlineData("trap", (int)KeyboardKey.F2, 0, "F2")]
    [InlineData("trap", -1, (int)KeyboardKey.Y, "Y")]                 // first key unbound: the second
    [InlineData("shoot", -1, -1, null)]                               // unbound: nothing written
    [InlineData("nosuchaction", 0, 0, null)]
    public void AButtonIsLabelledWithTheKeyThatPressesIt(string action, int key, int key2, string label)
    {
        var s = SettingsStore.InMemory();
        if (key != 0) s.SetInt($"controls.{action}.key", key);
        if (key2 != 0) s.SetInt($"controls.{action}.key2", key2);
        Assert.Equal(label, Controls.NewBindings().KeyLabel(s, action));
    }

    [Theory]
    [InlineData("use", false, 0, "E")]                                        // keys or the mouse last: the key
    [InlineData("use", true, 0, "X")]                                         // the pad last: its face
    [InlineData("crouch", true, 0, "B")]
    [InlineData("shoot", true, 0, "RT")]
    [InlineData("pause", true, 0, "Start")]
    [InlineData("use", true, (int)GamepadButton.RightFaceUp, "Y")]            // rebound: the new face
    [InlineData("help", true, 0, "F1")]                                       // no pad button: the key still
    public void A_button_shows_the_pads_face_while_the_pad_drives(string action, bool pad, int storedPad, string label)
    {
        var s = SettingsStore.InMemory();
        if (storedPad != 0) s.SetInt($"controls.{action}.pad", storedPad);
        Assert.Equal(label, Controls.NewBindings().Label(s, action, pad));
    }

    [Theory]
    [InlineData(false, true, false, true)]     // the pad used: its faces
    [InlineData(true, false, false, true)]     // nothing used: as it was
    [InlineData(true, false, true, false)]     // a key or the mouse: the keys again
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, true)]      // both in one frame: the pad
    public void The_pad_drives_from_its_use_until_keys_or_the_mouse_are_used(bool before, bool padUsed, bool keysUsed, bool after) =>
        Assert.Equal(after, LastDevice.PadDrives(before, padUsed, keysUsed));

    [Theory]
    [InlineData(1600, 900, 2, 1600, 900, WindowPreferences.Mode.Borderless)]
    [InlineData(1, 1, 7, 1280, 720, WindowPreferences.Mode.Windowed)]            // a hand-edited size or mode out of range
    [InlineData(100000, 720, 1, 1280, 720, WindowPreferences.Mode.Fullscreen)]
    public void TheRememberedWindowIsReadBackSanely(int w, int h, int mode, int ew, int eh, WindowPreferences.Mode em)
    {
        var s = SettingsStore.InMemory();
        s.SetInt(WindowPreferences.WidthKey, w); s.SetInt(WindowPreferences.HeightKey, h); s.SetInt(WindowPreferences.ModeKey, mode);
        var p = WindowPreferences.Read(s);
        Assert.True(p.width == ew && p.height == eh && p.mode == em, $"stored {w}×{h} mode {mode} should open {ew}×{eh} {em}, got {p.width}×{p.height} {p.mode}");
    }

    [Theory]
    [InlineData("window.frameCap", 60, "frame cap")]            // each key the option screens write is a change to apply at once
    [InlineData("window.vsyncOff", 1, "vsync")]
    [InlineData("window.mode", 2, "mode")]
    [InlineData("window.width", 1600, "size")]
    [InlineData("window.frameCap", 5, "")]                      // a cap below 15 frames a second is no cap: nothing changes
    [InlineData("window.width", 100000, "")]                    // nor does a size no desktop shows
    [InlineData("window.msaa", 1, "")]                          // multisampling is taken when the window opens only
    public void A_window_key_changed_while_playing_is_a_change_the_window_follows(string key, int value, string change)
    {
        var s = SettingsStore.InMemory();
        s.SetInt("window.width", 1280); s.SetInt("window.height", 720);
        var applied = WindowPreferences.Read(s);
        s.SetInt(key, value);
        var c = applied.ChangedIn(WindowPreferences.Read(s));
        string seen = string.Join(",", new[] { c.size ? "size" : null, c.mode ? "mode" : null, c.vsync ? "vsync" : null, c.frameCap ? "frame cap" : null }.Where(x => x != null));
        Assert.True(seen == change && c.any == (change != ""), $"{key}={value} should change \"{change}\", changed \"{seen}\"");
    }
}
