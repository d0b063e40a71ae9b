/*
 * Checks how key bindings are stored, how a clash between two actions is settled, and how bindings
 * drive actions during play. The first tests use a bare settings store with Controls.NewBindings,
 * and the later ones feed key codes to an engine built by Keys and look at the held actions after
 * each frame. In the store, -1 means that a slot was emptied, and an absent entry, read as 0,
 * means that the default holds. KeyBindings.Code resolves both into the code in force, with 0 for
 * none.
 */
using Creakhouse.Game.Common;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Persistence;

public sealed class KeyBindingTests
{
    // Key codes: E 69, P 80, Q 81, Esc 256; pad: east 6, south 7.
    [Theory]
    [InlineData("crouch", BindSlot.Key, 81, "drop.key", -1)]      // Q taken from drop
    [InlineData("jump", BindSlot.Pad, 6, "crouch.pad", -1)]       // the east button taken from crouch in play…
    [InlineData("jump", BindSlot.Pad, 6, "back.pad", 0)]          // …but back, in the menus, keeps it
    [InlineData("help", BindSlot.Key2, 80, "menu.key", -1)]       // P taken from the menu's options…
    [InlineData("help", BindSlot.Key2, 80, "pause.key", 0)]       // …the house's pause keeps it
    [InlineData("use", BindSlot.Key2, 69, "use.key", -1)]         // the action's own first key moves to its second
    public void A_key_bound_to_one_action_is_taken_from_the_other_action_of_its_group(string action, BindSlot slot, int code, string other, int otherStored)
    {
        var s = SettingsStore.InMemory();
        var b = Controls.NewBindings();
        // Bind returns the bindings that lost their code to this one. Binding crouch to 81 stores
        // 81 for crouch and -1 for drop, and lists drop.
        var lost = b.Bind(s, action, slot, code);
        Assert.Equal(code, s.GetInt(KeyBindings.SettingKey(action, slot)));
        Assert.Equal(otherStored, s.GetInt("controls." + other));
        string[] parts = other.Split('.');
        bool listed = lost.Any(l => l.binding.action == parts[0]);
        // The list must agree with the store both ways: an action is reported if its slot was
        // emptied, and left out if it kept its code because it belongs to another group.
        Assert.Equal(otherStored == -1, listed);
        // The stored -1 must come out as 0, no key, and not as the default that an absent entry
        // would give.
        if (otherStored == -1) Assert.Equal(0, b.Code(s, parts[0], parts[1] switch { "key" => BindSlot.Key, "key2" => BindSlot.Key2, _ => BindSlot.Pad }));
    }

    [Theory]
    [InlineData(BindSlot.Key, 7000)]   // no key has that code
    [InlineData(BindSlot.Pad, 81)]     // a key's code is no pad button
    [InlineData(BindSlot.Key, 0)]
    public void A_code_the_slot_cannot_take_changes_nothing(BindSlot slot, int code)
    {
        var s = SettingsStore.InMemory();
        // Null means refused, which differs from the list that an accepted binding returns. The
        // store must stay empty, so the check has to come before any write.
        Assert.Null(Controls.NewBindings().Bind(s, "jump", slot, code));
        Assert.Empty(s.All);
    }

    [Fact]
    public void Reset_puts_every_action_back_to_its_defaults()
    {
        var s = SettingsStore.InMemory();
        var b = Controls.NewBindings();
        // Each of these two also empties a slot of an action it does not name: Q is taken from
        // drop, and the south button from jump. Reset must therefore restore more than the actions
        // that were rebound.
        b.Bind(s, "jump", BindSlot.Key, 81);
        b.Bind(s, "crouch", BindSlot.Pad, 7);
        b.Unbind(s, "pause", BindSlot.Key2);
        s.SetInt("video.fov", 80);
        b.ResetAll(s);
        Assert.Equal(32, b.Code(s, "jump", BindSlot.Key));     // Space
        Assert.Equal(81, b.Code(s, "drop", BindSlot.Key));     // Q
        Assert.Equal(6, b.Code(s, "crouch", BindSlot.Pad));    // east
        Assert.Equal(7, b.Code(s, "jump", BindSlot.Pad));      // south
        Assert.Equal(256, b.Code(s, "pause", BindSlot.Key2));  // Esc
        Assert.Equal(new[] { "video.fov" }, s.All.Keys);       // only the bindings went
    }

    [Fact]
    public void A_binding_is_written_to_the_settings_file_in_its_usual_form_and_read_back_after_a_restart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "creakhouse-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, "settings.txt");
            var first = SettingsStore.Open(path);
            // There is no separate save step: the file is read right after Bind and must already
            // hold both lines.
            Controls.NewBindings().Bind(first, "crouch", BindSlot.Key, 81);
            var lines = File.ReadAllLines(path);
            Assert.Contains("controls.crouch.key=81", lines);
            // The -1 has to reach the file. Without it drop would get its default Q back after a
            // restart and share it with crouch.
            Assert.Contains("controls.drop.key=-1", lines);
            // A second store on the same path, with new bindings, plays the part of the restarted
            // game.
            var again = SettingsStore.Open(path);
            var b = Controls.NewBindings();
            Assert.Equal(81, b.Code(again, "crouch", BindSlot.Key));
            Assert.Equal(0, b.Code(again, "drop", BindSlot.Key));
            Assert.Equal(341, b.Code(again, "crouch", BindSlot.Key2));   // Left Ctrl, untouched
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// An engine on an empty scene with the game's bindings attached. A null store leaves the
    /// choice of settings to EngineRun.
    /// </summary>
    private static Engine Keys(SettingsStore s = null)
    {
        var e = EngineRun.WithScene(_ => { }, settings: s);
        e.Input.bindings = Controls.NewBindings();
        return e;
    }

    [Fact]
    public void A_key_held_holds_its_action_and_a_rebinding_counts_at_once()
    {
        var e = Keys();
        e.Input.SetKeyDown(69, true);                         // E
        e.Frames(1);
        Assert.True(e.Input.IsActionHeld("use"));
        e.Input.SetKeyDown(69, false);
        e.Frames(1);
        Assert.False(e.Input.IsActionHeld("use"));
        // Only the store changes here and the engine keeps the same bindings object, so the new
        // key must be looked up while the game runs. E then does nothing and G works.
        e.Input.bindings.Bind(e.Settings, "use", BindSlot.Key, 71);   // G
        e.Input.SetKeyDown(69, true);
        e.Frames(1);
        Assert.False(e.Input.IsActionHeld("use"));
        e.Input.SetKeyDown(71, true);
        e.Frames(1);
        Assert.True(e.Input.IsActionHeld("use"));
    }

    [Fact]
    public void While_a_key_is_awaited_no_key_presses_an_action_and_the_awaited_key_presses_none_until_let_go()
    {
        var e = Keys();
        e.Input.waitingForBinding = true;
        e.Input.SetKeyDown(256, true);                        // Esc: back in the menus, pause in play
        e.Frames(1);
        Assert.Equal(256, e.Input.keyPressed);
        Assert.Empty(e.Input.ActionsHeld);
        // Esc is still down when the waiting ends. Were it to count now, the key just chosen would
        // at once press back or pause, so it must stay silent until it has been released.
        e.Input.waitingForBinding = false;
        e.Frames(2);
        Assert.Empty(e.Input.ActionsHeld);
        Assert.Equal(0, e.Input.keyPressed);
        e.Input.SetKeyDown(256, false);
        e.Frames(1);
        e.Input.SetKeyDown(256, true);
        e.Frames(1);
        // One key may hold two actions when they belong to different groups, as back and pause do.
        Assert.True(e.Input.IsActionHeld("back") && e.Input.IsActionHeld("pause"));
    }

    [Fact]
    public void Hold_to_crouch_gives_the_crouch_button_one_press_as_the_key_goes_down_and_one_as_it_comes_up()
    {
        var s = SettingsStore.InMemory();
        s.SetInt("controls.crouchHold", 1);
        var e = Keys(s);
        var held = new List<bool>();
        // Sets the key, runs a frame and then samples, in that order, so each entry tells how the
        // action stood after that frame's input.
        void Frame(bool down) { e.Input.SetKeyDown(67, down); e.Frames(1); held.Add(e.Input.IsActionHeld("crouch")); }   // C
        foreach (bool down in new[] { true, true, true, false, false, false }) Frame(down);
        // The action is true only in the frames where the key changes: the first one down and the
        // first one up. Holding the key on adds nothing, so a crouch that toggles on each press
        // ends when the key is let go.
        Assert.Equal(new[] { true, false, false, true, false, false }, held);
    }
}
