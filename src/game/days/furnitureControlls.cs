using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The tidy-up of the furniture: each of the 26 pieces that was knocked over during the day (its fallen
/// copy carries its name followed by "(Clone)") is taken away and a fresh one stands at its home again,
/// under its plain name. The end of the day and the Hunter's own tidy-up both start it; when two runs meet
/// the same piece, each removes what lies fallen and only one fresh piece is made, so exactly one stays.
/// </summary>
public sealed class furnitureControlls : Behaviour
{
    public GameObject bordVR; public Transform bordVRPos;
    public GameObject lampaVR; public Transform lampaVRPos;
    public GameObject TavlaVR; public Transform TavlaVRPos;
    public GameObject TavlaRumBV; public Transform TavlaRumBVPos;
    public GameObject LampaRumBV; public Transform LampaRumBVPos;
    public GameObject LjusstakeHall; public Transform LjusstakeHallPos;
    public GameObject LjusstakeHall2; public Transform LjusstakeHallPos2;
    public GameObject LjusstakeCellar; public Transform LjusstakeCellarPos;
    public GameObject LitenTavla1; public Transform LitenTavla1Pos;
    public GameObject LitenTavla2; public Transform LitenTavla2Pos;
    public GameObject LitenTavla3; public Transform LitenTavla3Pos;
    public GameObject TavlaSR1; public Transform TavlaSR1Pos;
    public GameObject ChairSR1; public Transform ChairSR1Pos;
    public GameObject Galge; public Transform GalgePos;
    public GameObject LampaSR2; public Transform LampaSR2Pos;
    public GameObject LitetBordSR3; public Transform LitetBordSR3Pos;
    public GameObject TavlaSR3; public Transform TavlaSR3Pos;
    public GameObject TavlaKitchen; public Transform TavlaKitchenPos;
    public GameObject Tallrik1; public Transform Tallrik1Pos;
    public GameObject Tallrik2; public Transform Tallrik2Pos;
    public GameObject Tallrik3; public Transform Tallrik3Pos;
    public GameObject GallerDoor; public Transform GallerDoorPos;
    public GameObject WoodenBox; public Transform WoodenBoxPos;
    public GameObject Pedistal; public Transform PedistalPos;
    public GameObject Manikin; public Transform ManikinPos;
    public GameObject BurkOH; public Transform BurkOHPos;

    public const float WaitPerPiece = 0.5f;
    public const string CopySuffix = "(Clone)";

    // The fresh piece a run has just put back and not yet named, by piece; shared by overlapping runs.
    private readonly Dictionary<string, GameObject> _returning = new();

    /// <summary>The pieces in the order of the tidy-up: plain name, template, home.</summary>
    public (string name, GameObject template, Transform home)[] Pieces() => new[]
    {
        ("LitetBordVR", bordVR, bordVRPos),
        ("LampaVR", lampaVR, lampaVRPos),
        ("TavlaVR", TavlaVR, TavlaVRPos),
        ("RumBVTavla", TavlaRumBV, TavlaRumBVPos),
        ("RumBVLampa", LampaRumBV, LampaRumBVPos),
        ("LjusstakeHall", LjusstakeHall, LjusstakeHallPos),
        ("LjusstakeHall2", LjusstakeHall2, LjusstakeHallPos2),
        ("LjusstakeCellar", LjusstakeCellar, LjusstakeCellarPos),
        ("LitenTavla1", LitenTavla1, LitenTavla1Pos),
        ("LitenTavla2", LitenTavla2, LitenTavla2Pos),
        ("LitenTavla3", LitenTavla3, LitenTavla3Pos),
        ("TavlaSR1", TavlaSR1, TavlaSR1Pos),
        ("ChairSR1", ChairSR1, ChairSR1Pos),
        ("Galge", Galge, GalgePos),
        ("LampaSR2", LampaSR2, LampaSR2Pos),
        ("LitetBordSR3", LitetBordSR3, LitetBordSR3Pos),
        ("TavlaSR3", TavlaSR3, TavlaSR3Pos),
        ("TavlaKitchen", TavlaKitchen, TavlaKitchenPos),
        ("Tallrik1", Tallrik1, Tallrik1Pos),
        ("Tallrik2", Tallrik2, Tallrik2Pos),
        ("Tallrik3", Tallrik3, Tallrik3Pos),
        ("GallerDoor", GallerDoor, GallerDoorPos),
        ("WoodenBox", WoodenBox, WoodenBoxPos),
        ("Pedistal", Pedistal, PedistalPos),
        ("ManikinDoll", Manikin, ManikinPos),
        ("MetalCanOuthouse", BurkOH, BurkOHPos),
    };

    public IEnumerator<Wait> cleanUp()
    {
        foreach (var (name, template, home) in Pieces())
        {
            _returning.TryGetValue(name, out var mine);
            var fallen = Fallen(name, mine);
            if (fallen.Count == 0) continue;
            // Switched off at once, so a run reaching this piece later in the same frame no longer sees it.
            foreach (var f in fallen) { f.SetActive(false); Destroy(f); }
            if (GameObject.Alive(mine) || template == null || home == null || !GameObject.Alive(home.gameObject)) continue;
            var fresh = engine.Instantiate(template, home.position, home.rotation);
            _returning[name] = fresh;
            yield return Wait.Seconds(WaitPerPiece);
            if (GameObject.Alive(fresh)) fresh.name = name;
            if (_returning.TryGetValue(name, out var still) && still == fresh) _returning.Remove(name);
        }
    }

    // One list for every run: each uses what it found before its next wait.
    private readonly List<GameObject> _fallen = new();
    private readonly Dictionary<string, string> _copyNames = new();

    private List<GameObject> Fallen(string name, GameObject mine)
    {
        if (!_copyNames.TryGetValue(name, out var copy)) _copyNames[name] = copy = name + CopySuffix;
        var list = Scene.FindAllByName(copy, _fallen);
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i] == mine || !list[i].activeInHierarchy) list.RemoveAt(i);
        return list;
    }
}
