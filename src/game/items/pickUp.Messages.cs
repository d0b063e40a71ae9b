using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

// The refusal messages: one at a time, gone three seconds after the last one was shown.
public partial class pickUp
{
    public GameObject ShotgunLoadedText, NeedShotgunText, NeedhangLockKeyText, NeedpadlockCodeText, NeedhammerText, NeedsafeKeyText,
        NeedAvbitarTongText, NeedHusnyckelText, NeedCrossbowText, NeedweaponKeyText, NeedscrewdriverText, NeedbatteryText,
        NeedplayhouseKeyText, cutThingsHereText, NeedWinchhandleText, NeedFindSwitchText, missinTavelbitarText, NeedcarKeyText,
        CantopenDoorYetText, SomethingMissingHereText;

    /// <summary>How many messages the three-second timer hides.</summary>
    public const int TimedMessageCount = 21;

    /// <summary>
    /// Shows a refusal message: it restarts the three-second count and hides the other messages (the
    /// melon hint, the switch hint and the not-yet notice stay). The crossbow, shotgun, loaded-shotgun
    /// and missing-pieces notes are shown beside what is there and keep a running count going; with
    /// none running they start one, so they never stay on screen for good.
    /// </summary>
    public void ShowMessage(GameObject message)
    {
        if (!GameObject.Alive(message)) return;
        Show(message, true);
        if (message == NeedCrossbowText || message == NeedShotgunText || message == ShotgunLoadedText || message == missinTavelbitarText)
        {
            if (!textTimerOnOff) { textTimer = 0f; textTimerOnOff = true; }
            return;
        }
        textTimer = 0f;
        textTimerOnOff = true;
        for (int i = 0; i < TimedMessageCount; i++)
        {
            var other = TimedMessage(i);
            if (other == message || other == somethingInsideMelonText || other == NeedFindSwitchText || other == CantopenDoorYetText) continue;
            Show(other, false);
        }
    }

    // Step 4: when the count passes three seconds every message goes.
    private void MessageTimer()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= MessageSeconds) return;
        textTimerOnOff = false;
        textTimer = 0f;
        for (int i = 0; i < TimedMessageCount; i++) Show(TimedMessage(i), false);
    }

    private GameObject TimedMessage(int i) => i switch
    {
        0 => NeedhangLockKeyText,
        1 => NeedhammerText,
        2 => NeedsafeKeyText,
        3 => NeedAvbitarTongText,
        4 => NeedHusnyckelText,
        5 => NeedpadlockCodeText,
        6 => NeedCrossbowText,
        7 => CantopenDoorYetText,
        8 => NeedweaponKeyText,
        9 => NeedscrewdriverText,
        10 => NeedbatteryText,
        11 => missinTavelbitarText,
        12 => NeedplayhouseKeyText,
        13 => cutThingsHereText,
        14 => SomethingMissingHereText,
        15 => somethingInsideMelonText,
        16 => NeedWinchhandleText,
        17 => NeedFindSwitchText,
        18 => NeedShotgunText,
        19 => ShotgunLoadedText,
        20 => NeedcarKeyText,
        _ => throw new ArgumentOutOfRangeException(nameof(i)),
    };
}
