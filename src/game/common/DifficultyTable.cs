namespace Creakhouse.Game.Common;

/// <summary>The difficulty levels as stored in "DiffData".</summary>
public enum DifficultyLevel { Normal = 0, Easy = 1, Hard = 2, Extreme = 3 }

/// <summary>The front-door locks a level adds to the door's own ones.</summary>
[Flags]
public enum ExtraLocks { None = 0, CodePadlock = 1, BatteryLock = 2, LeverLock = 4, All = CodePadlock | BatteryLock | LeverLock }

/// <summary>Everything one difficulty level changes. A null value means "as the scene set it".</summary>
public sealed record DifficultyLevelData
{
    public DifficultyLevel level { get; init; }
    /// <summary>Position in the menu's difficulty list, 0 at the top.</summary>
    public int listPosition { get; init; }
    /// <summary>The Hunter's speed while chasing the player or walking to a noise.</summary>
    public float vorlasVarSpeed { get; init; }
    /// <summary>Playing speed of her clip "Walk" at those times.</summary>
    public float vorlasAnimSpeed { get; init; }
    /// <summary>Her sight range (squared distance) between the scene start and the first frame.</summary>
    public float seeRangeAtStart { get; init; }
    /// <summary>Sight range (squared distance) for a crouching player she counts as hiding.</summary>
    public float seeRangeCrouchedHiding { get; init; }
    /// <summary>Sight range for a player crouching and not hiding, or standing and hiding.</summary>
    public float seeRangeCrouchedOrHiding { get; init; }
    /// <summary>Sight range for a player standing and not hiding.</summary>
    public float seeRangeStanding { get; init; }
    /// <summary>Seconds before a knocked-down Hunter reappears (`vorlaRestart.timerCount`).</summary>
    public float restartCountdown { get; init; }
    /// <summary>The notice shown when she is knocked down (an object of the scene).</summary>
    public string knockDownNotice { get; init; }
    /// <summary>Seconds before her ragdoll starts to fade; null keeps the scene's value.</summary>
    public float? ragdollFadeWait { get; init; }
    /// <summary>Whether "KnarrandeGolv" is shown; null leaves it as the scene set it.</summary>
    public bool? knarrandeGolvShown { get; init; }
    /// <summary>Whether "KnarrandeGolvExtreme" is shown; null leaves it as the scene set it.</summary>
    public bool? knarrandeGolvExtremeShown { get; init; }
    /// <summary>Whether the picture puzzle (`tavla` and its piece places) is in the house.</summary>
    public bool picturePuzzle { get; init; }
    /// <summary>The extra front-door locks without the two-locks option.</summary>
    public ExtraLocks extraLocks { get; init; }
    /// <summary>
    /// Easy only: the code padlock is fitted only if three locks are opened before day 3,
    /// 15 s later, with a notice.
    /// </summary>
    public bool codePadlockOnlyWhenHurried { get; init; }
    /// <summary>Fog is on whatever the fog option says.</summary>
    public bool fogForced { get; init; }
    /// <summary>The label object that shows this level (`DiffEasyTextCheck`).</summary>
    public string levelLabel { get; init; }
}

/// <summary>
/// The four difficulty levels and what each changes, read by the Hunter, the day sequencer and
/// the front door. A stored value outside 0 … 3 is no level: <see cref="ForStored"/> gives null
/// and every reader leaves its fields as they were.
/// </summary>
public static class DifficultyTable
{
    /// <summary>The Hunter's speed on patrol, on every level.</summary>
    public const float patrolSpeed = 1.2f;
    /// <summary>Playing speed of her clip "Walk" on patrol.</summary>
    public const float patrolAnimSpeed = 0.9f;
    /// <summary>With "twoLocksOnOff" = 1 every level fits all three extra locks.</summary>
    public const ExtraLocks extraLocksWithTwoLocksOption = ExtraLocks.All;
    /// <summary>Easy's hurried code padlock: locks opened, before which day, fitted how many seconds later.</summary>
    public const int hurriedLocksOpened = 3, hurriedBeforeDay = 3;
    public const float hurriedPadlockDelay = 15f;

    public static readonly DifficultyLevelData Easy = new()
    {
        level = DifficultyLevel.Easy, listPosition = 3,
        vorlasVarSpeed = 3f, vorlasAnimSpeed = 1.5f,
        seeRangeAtStart = 200f, seeRangeCrouchedHiding = 100f, seeRangeCrouchedOrHiding = 150f, seeRangeStanding = 200f,
        restartCountdown = 90f, knockDownNotice = "vorlaGoneText2", ragdollFadeWait = null,
        knarrandeGolvShown = false, knarrandeGolvExtremeShown = null,
        picturePuzzle = true, extraLocks = ExtraLocks.CodePadlock, codePadlockOnlyWhenHurried = true,
        fogForced = false, levelLabel = "diffEasyText",
    };

    public static readonly DifficultyLevelData Normal = new()
    {
        level = DifficultyLevel.Normal, listPosition = 2,
        vorlasVarSpeed = 4.3f, vorlasAnimSpeed = 2f,
        seeRangeAtStart = 200f, seeRangeCrouchedHiding = 300f, seeRangeCrouchedOrHiding = 500f, seeRangeStanding = 700f,
        restartCountdown = 30f, knockDownNotice = "vorlaGoneText1", ragdollFadeWait = null,
        knarrandeGolvShown = true, knarrandeGolvExtremeShown = null,
        picturePuzzle = true, extraLocks = ExtraLocks.CodePadlock,
        fogForced = false, levelLabel = "diffNormalText",
    };

    public static readonly DifficultyLevelData Hard = new()
    {
        level = DifficultyLevel.Hard, listPosition = 1,
        vorlasVarSpeed = 5f, vorlasAnimSpeed = 2.7f,
        seeRangeAtStart = 250f, seeRangeCrouchedHiding = 400f, seeRangeCrouchedOrHiding = 600f, seeRangeStanding = 800f,
        restartCountdown = 0f, knockDownNotice = "vorlaGoneText3", ragdollFadeWait = null,
        knarrandeGolvShown = true, knarrandeGolvExtremeShown = null,
        picturePuzzle = false, extraLocks = ExtraLocks.CodePadlock | ExtraLocks.BatteryLock,
        fogForced = false, levelLabel = "diffHardText",
    };

    public static readonly DifficultyLevelData Extreme = new()
    {
        level = DifficultyLevel.Extreme, listPosition = 0,
        vorlasVarSpeed = 7f, vorlasAnimSpeed = 3.3f,
        seeRangeAtStart = 200f, seeRangeCrouchedHiding = 400f, seeRangeCrouchedOrHiding = 600f, seeRangeStanding = 800f,
        restartCountdown = 0f, knockDownNotice = "vorlaGoneText4", ragdollFadeWait = 15f,
        knarrandeGolvShown = false, knarrandeGolvExtremeShown = true,
        picturePuzzle = false, extraLocks = ExtraLocks.All,
        fogForced = true, levelLabel = "diffExtremeText",
    };

    /// <summary>The levels by stored value 0 … 3.</summary>
    public static readonly IReadOnlyList<DifficultyLevelData> ByStoredValue = new[] { Normal, Easy, Hard, Extreme };

    /// <summary>The level a stored "DiffData" names, or null for a value outside 0 … 3.</summary>
    public static DifficultyLevelData ForStored(int diffData) =>
        diffData >= 0 && diffData < ByStoredValue.Count ? ByStoredValue[diffData] : null;

    /// <summary>The level at a position of the difficulty list (0 = top), or null for any other position.</summary>
    public static DifficultyLevelData AtListPosition(int position)
    {
        foreach (var l in ByStoredValue) if (l.listPosition == position) return l;
        return null;
    }

    /// <summary>The level in force now, or null when the stored value is none.</summary>
    public static DifficultyLevelData Current(Creakhouse.Platform.SettingsStore settings) =>
        ForStored(settings.GetInt(SettingsKeys.DiffData));
}
