namespace Creakhouse.Game.Common;

/// <summary>One key of the settings store: its name, the values it may hold, and what it means.</summary>
public sealed record SettingsKey(string name, int min, int max, string meaning)
{
    /// <summary>True when a stored value is one the game's readers understand.</summary>
    public bool IsInRange(int value) =>
        name == SettingsKeys.slideData ? value == 0 || value is >= SettingsKeys.slideMin and <= SettingsKeys.slideMax
                                       : value >= min && value <= max;
}

/// <summary>
/// Everything the game remembers between runs. Every key reads 0 when absent, and 0 is always
/// the choice never made: Normal, music on, fog off, no extra locks, consent not yet answered.
/// </summary>
public static class SettingsKeys
{
    public const string DiffData = "DiffData";
    public const string fogOnExtreme = "fogOnExtreme";
    public const string fogOnOff = "fogOnOff";
    public const string twoLocksOnOff = "twoLocksOnOff";
    public const string musikOnOff = "musikOnOff";
    public const string slideData = "slideData";
    /// <summary>The range a set "slideData" holds (0 is never set).</summary>
    public const int slideMin = 10, slideMax = 600;
    public const string randomNR = "randomNR";
    public const string DiffGOsceneData = "DiffGOsceneData";
    public const string teddyInPlace = "teddyInPlace";
    public const string GDPRoption = "GDPRoption";

    public static readonly IReadOnlyList<SettingsKey> All = new SettingsKey[]
    {
        new(DiffData, 0, 3, "difficulty in force: 0 Normal, 1 Easy, 2 Hard, 3 Extreme"),
        new(fogOnExtreme, 0, 1, "1 while Extreme is chosen: fog forced on, fog and two-locks buttons greyed"),
        new(fogOnOff, 0, 1, "the player's fog option: 0 off, 1 on"),
        new(twoLocksOnOff, 0, 1, "the two extra front-door locks on every level: 0 off, 1 on"),
        new(musikOnOff, 0, 1, "background music: 0 on, 1 off"),
        new(slideData, 0, 600, "look sensitivity as a whole number 10 to 600; 0 never set"),
        new(randomNR, 0, 5, "placement group the next game start switches on; 0 none yet"),
        new(DiffGOsceneData, 0, 1, "which game-over sequence plays next"),
        new(teddyInPlace, 0, 1, "1 once the teddy lies in the cradle; never reset"),
        new(GDPRoption, 0, 1, "whether the consent dialog has been answered"),
    };

    public static SettingsKey Find(string name)
    {
        foreach (var k in All) if (k.name == name) return k;
        return null;
    }
}
