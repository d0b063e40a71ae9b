/*
 * Holds the fixed wording that MenuSceneBuilder hands to MenuUi.Text as it lays out the title,
 * help and consent screens. Boxes there are sized by a line count, so longer wording needs a
 * larger count at the call.
 */
namespace Creakhouse.Game.Content.Menu;

/// <summary>The words of the menu's screens.</summary>
public static class MenuTexts
{
    /// <summary>
    /// Drawn twice at 96 pixels, the shadow 4 pixels to the right of and below the bright copy.
    /// </summary>
    public const string Title = "CREAKHOUSE";
    public const string Tagline = "Five days. One way out. She is listening.";

    public const string KeysHint = "Arrows  move      Enter  choose      Esc  back      F1  help";
    public const string PadHint = "D-pad  move      A  choose      B  back";

    public const string HelpTitle = "How to survive";
    public const string BearTraps = "She leaves bear traps behind her. One holds you where you stand, and she hears it bite. Look at it and hold the button (T) for two seconds to prise it open. A dropped thing or a shot springs a trap.";
    /// <summary>
    /// The one line break parts the goal from the warning; the rest wraps in a box 800 wide.
    /// </summary>
    public const string HowToPlay =
        "You wake up locked inside the house, and you have five days to get out through the front door. " +
        "Search the rooms for tools and keys, and use them on the locks, chains and planks that bar it.\n" +
        "She walks the halls and hears every dropped object and every creaking board. If she sees you, " +
        "run and hide: under a bed, in a wardrobe, in a coffin. If she catches you, the next day begins.";
    /// <summary>
    /// Two breaks make three rows, in a box sized for 3.2 lines.
    /// </summary>
    public const string Controls =
        "Move  W A S D / left stick      Look  mouse / right stick\n" +
        "Use  E      Drop  Q      Crouch  C      Shoot  F      Trap  T\n" +
        "Crawl  X      Jump  Space      Options  P / Start";

    public const string ConsentTitle = "Your privacy";
    public const string Consent =
        "This game may show adverts. Partners could use data from this device to choose them. " +
        "You can change your answer at any time under Options, Privacy.";

    public const string LoadingText = "The house is waking up...";
}
