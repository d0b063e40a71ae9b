namespace Creakhouse.Game.Audio;

/// <summary>One kind of sound a player must react to: a short key (for scripts), the words shown, and the clips it covers.</summary>
public sealed record CaptionKind(string key, string words, params string[] clips);

/// <summary>
/// Which clips get a caption, in the game's own words. A clip matches by its name with any trailing
/// number dropped ("vorlaStepWood3", "doorCreak2", "vorlaCall17"), so every variant of a sound shares one line.
/// Music, room tones and the game's own button clicks have none.
/// </summary>
public static class CaptionTable
{
    public static readonly IReadOnlyList<CaptionKind> All = new CaptionKind[]
    {
        new("herSteps", "Her footsteps", "vorlaStepWood", "vorlaStepGrus"),
        new("herBreath", "Her rasping breath", "vorlaBreath"),
        new("herVoice", "She calls out", "vorlaCall"),
        new("herLaugh", "She laughs", "vorlaSkratt"),
        new("doorOpens", "A door creaks open", "doorCreak", "secretDoorOpen", "exitDoorOpen", "garagePort"),
        new("doorShuts", "A door slams shut", "doorShut"),
        new("doorRattles", "A locked door rattles", "doorRattle", "doorLocked", "safeDoordoorLocked"),
        new("doorUnlocks", "A lock clicks open", "doorUnlocked"),
        new("boardCreaks", "A floorboard creaks", "floorCreak"),
        new("somethingFalls", "Something falls", "ObjectLjud", "bodyFall", "fallFloor"),
        new("trap", "A trap snaps shut", "bearTrap"),
        new("clock", "The clock chimes", "klockljud"),
        new("shot", "A gunshot", "gunShot"),
        new("bolt", "A crossbow bolt flies", "crossbowShoot"),
        new("hisSteps", "Heavy boots", "maniacFootstepsWalk", "maniacFootstepsFollow"),
        new("hisBreath", "Heavy breathing", "maniacBreathSlow", "maniacBreathFast"),
        new("hisRoar", "A man roars", "maniacSeePlayer"),
        new("hisScream", "A man screams", "maniacScream"),
        new("hisPain", "A man groans in pain", "maniacHurt"),
    };

    /// <summary>The player's own noise that the Hunter heard (a board he stepped on, a thing he knocked down or dropped, the clock he walked past).</summary>
    public static readonly CaptionKind HeardYou = new("heardYou", "She heard your noise");

    private static readonly Dictionary<string, CaptionKind> ByClip = Index();
    // Looked up by the name without its number in place: no new string for every footstep.
    private static readonly Dictionary<string, CaptionKind>.AlternateLookup<ReadOnlySpan<char>> ByClipSpan = ByClip.GetAlternateLookup<ReadOnlySpan<char>>();

    private static Dictionary<string, CaptionKind> Index()
    {
        var d = new Dictionary<string, CaptionKind>(StringComparer.Ordinal);
        foreach (var k in All) foreach (var c in k.clips) d[c] = k;
        return d;
    }

    /// <summary>The caption of a clip by its name; null for a sound that gets none.</summary>
    public static CaptionKind For(string clipName)
    {
        if (string.IsNullOrEmpty(clipName)) return null;
        if (ByClip.TryGetValue(clipName, out var k)) return k;
        int end = clipName.Length;
        while (end > 0 && char.IsAsciiDigit(clipName[end - 1])) end--;
        return end < clipName.Length && ByClipSpan.TryGetValue(clipName.AsSpan(0, end), out k) ? k : null;
    }
}
