using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>Shows the label of the level in force, and the fog and two-locks buttons greyed while Extreme forces them.</summary>
public class DiffEasyTextCheck : Behaviour
{
    public GameObject diffEasyText;
    public GameObject diffHardText;
    public GameObject diffNormalText;
    public GameObject diffExtremeText;
    public GameObject originalBock;
    public GameObject grayedBock;
    public GameObject originalTwoLocksBock;
    public GameObject grayedtwoExtraLocks;

    protected override void Start()
    {
        bool greyed = Settings.GetInt(SettingsKeys.fogOnExtreme) == 1;
        originalBock.SetActiveIfAlive(!greyed);
        grayedBock.SetActiveIfAlive(greyed);
        originalTwoLocksBock.SetActiveIfAlive(!greyed);
        grayedtwoExtraLocks.SetActiveIfAlive(greyed);
    }

    protected override void Update()
    {
        var level = DifficultyTable.ForStored(Settings.GetInt(SettingsKeys.DiffData));
        if (level == null) return;   // no level: the labels stay as they are
        diffNormalText.SetActiveIfAlive(level.level == DifficultyLevel.Normal);
        diffEasyText.SetActiveIfAlive(level.level == DifficultyLevel.Easy);
        diffHardText.SetActiveIfAlive(level.level == DifficultyLevel.Hard);
        diffExtremeText.SetActiveIfAlive(level.level == DifficultyLevel.Extreme);
    }
}
