namespace Creakhouse.Platform;

/// <summary>Which kind of device the player used last: the pad's faces are shown on buttons only while the pad was.</summary>
public static class LastDevice
{
    /// <summary>The pad drives from a frame it was used in until keys or the mouse are (the pad wins a frame with both).</summary>
    public static bool PadDrives(bool padDroveBefore, bool padUsed, bool keysOrMouseUsed) =>
        padUsed || (padDroveBefore && !keysOrMouseUsed);
}
