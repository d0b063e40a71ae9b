using Creakhouse.Platform;
using static Creakhouse.Platform.KeyCodes;

namespace Creakhouse.Game.Common;

/// <summary>
/// The game's actions, each pressing the on-screen button that names it, with their default keys
/// and pad buttons (also listed in docs/controls.md). Actions in play and in the menus may share a
/// key; within each group a key presses one action.
/// </summary>
public static class Controls
{
    public const string Play = "play", Menus = "menus";

    public static readonly IReadOnlyList<ControlBinding> Defaults = new ControlBinding[]
    {
        new("jump", Space, None, PadSouth, Play, "Jump", "jump"),
        new("crouch", 'C', LeftControl, PadEast, Play, "Crouch", "crouch or stand up", PlayerOptions.CrouchHold.key),
        new("use", 'E', None, PadWest, Play, "Use", "pick up, open, hide, get out: the context button shown"),
        new("drop", 'Q', None, PadNorth, Play, "Drop", "drop or place what you hold"),
        new("shoot", 'F', None, PadRightTrigger, Play, "Shoot", "fire the crossbow or the shotgun in the hand"),
        new("trap", 'T', None, PadLeftBumper, Play, "Free from trap", "held: free yourself from a bear trap you look at"),
        new("crawl", 'X', None, PadLeftTrigger, Play, "Crawl", "crawl through a hole"),
        new("pause", 'P', Escape, PadStart, Play, "Pause (house)", "the house's pause screen with the options"),
        new("debug", F3, None, None, Play, "Debug view", "the Hunter's debug view on and off"),
        new("menu", 'P', None, PadStart, Menus, "Options (menu)", "the main menu's options"),
        new("accept", Enter, KeypadEnter, PadSouth, Menus, "Accept", "the menu's main choice: play, continue, accept"),
        new("back", Escape, Backspace, PadEast, Menus, "Back", "back or close a menu screen"),
        new("help", F1, 'H', None, Menus, "Help", "the help screen of the main menu"),
    };

    public static KeyBindings NewBindings() => new(Defaults);
}
