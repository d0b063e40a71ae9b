namespace Creakhouse.Game.Common;

/// <summary>
/// The Hunter's looks the player picks on the options screens, stored so that the house shows them
/// at its next start as well as at once: her costume, her gown, the dance she opens the night
/// with, and the ghost in the cellar. An absent key means her own looks.
/// </summary>
public static class Cosmetics
{
    public const int OwnLooks = 0, Tobble = 1, Mimbo = 2, Scary = 3;
    public const int NoDance = 0, Bellydance = 1, Sambadance = 2, Chickendance = 3;

    public static readonly PlayerOption Costume = new("cosmetic.costume", 0, 3, OwnLooks, "0 her own head, 1 the bobble hat, 2 the clown, 3 the horned skull");
    public static readonly PlayerOption Gown = new("cosmetic.gown", 0, 1, 0, "1 her pale gown instead of the dark robe");
    public static readonly PlayerOption Dance = new("cosmetic.dance", 0, 3, NoDance, "the dance she starts the night with: 1 belly, 2 samba, 3 chicken");
    public static readonly PlayerOption Ghost = new("cosmetic.ghost", 0, 1, 0, "1 the pale ghost drifts in the cellar hall");

    /// <summary>The animator triggers of the three dances, by their stored value.</summary>
    public static string DanceTrigger(int dance) => dance switch
    {
        Bellydance => "Bellydance",
        Sambadance => "Sambadance",
        Chickendance => "Chickendance",
        _ => null,
    };
}
