using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

// Where this game's tools lie (one of five placement groups, turned from game to game) and the teddy's way home.
public sealed partial class startNewDay
{
    public const int PlacementGroupCount = 5;

    /// <summary>The members of placement group 1 … 5, in field order; empty for any other number.</summary>
    public GameObject[] PlacementGroup(int group) => group switch
    {
        1 => new[] { OP1, OP1_2, OP1_5, OP1_6, OP1_7 },
        2 => new[] { OP2, OP2_3, OP2_4 },
        3 => new[] { OP3, OP3_2, OP3_3, OP3_4, OP3_5 },
        4 => new[] { OP4, OP4_2, OP4_3, OP4_4, OP4_5 },
        5 => new[] { OP5, OP5_2, OP5_3, OP5_4 },
        _ => Array.Empty<GameObject>(),
    };

    // The first game ever draws a group and keeps it for the next game too; later games take the next one.
    private void PlacementGroups()
    {
        int stored = Settings.GetInt(SettingsKeys.randomNR);
        if (stored == 0)
        {
            RandomNR = Random.Range(1, PlacementGroupCount + 1);
            SwitchOn(RandomNR);
            Settings.SetInt(SettingsKeys.randomNR, RandomNR);
        }
        else if (stored is >= 1 and <= PlacementGroupCount)
        {
            SwitchOn(stored);
            Settings.SetInt(SettingsKeys.randomNR, stored == PlacementGroupCount ? 1 : stored + 1);
        }
    }

    private void SwitchOn(int group)
    {
        foreach (var member in PlacementGroup(group)) member.SetActiveIfAlive(true);
    }

    public const string TeddyCopyName = "Teddy(Clone)", TeddyName = "Teddy";

    // A teddy put down somewhere (not in the cradle) is back on its shelf by the morning.
    private IEnumerator<Wait> TeddyReset()
    {
        if (pallithAppeard) yield break;
        var dropped = Find(TeddyCopyName);
        if (dropped == null) yield break;
        Destroy(dropped);
        if (Teddy != null && TeddyPos != null && GameObject.Alive(TeddyPos.gameObject)) Instantiate(Teddy, TeddyPos.position, TeddyPos.rotation);
        yield return Wait.Seconds(0.5f);
        // The old copy is gone by now, so the name finds the new one.
        var fresh = Find(TeddyCopyName);
        if (fresh != null) fresh.name = TeddyName;
    }
}
