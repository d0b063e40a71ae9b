using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

// The puzzles' targets: the playhouse padlock, the guillotine's block, the playhouse gear and the well.
public partial class pickUp
{
    public GameObject playhouseDoor, giljoCutArea, melonInPlace, giljotin;
    public bool kugg1OK, kugg2OK;
    public GameObject playHouseLucka, kugg1inPlace, kugg2inPlace, brunnsvevInPlace, brunnsvevsHolder;

    public const string PlayhouseGearTag = "stortkugg";

    private static UseRow[] PuzzleRows() => new UseRow[]
    {
        // Opened, the playhouse door is an ordinary closed door.
        new("phpadlock", "playhousekey", (h, seen) =>
        {
            Release(seen);
            Retag(h.playhouseDoor, Doors.DoorTags.InnerdoorClosed);
            Retag(seen, Tags.Untagged);
        }, h => h.klippKabel, h => h.NeedplayhouseKeyText),
        new("giljocutarea", "melon", (h, _) =>
        {
            Show(h.giljoCutArea, false);
            Show(h.melonInPlace, true);
            if (h.giljotin.GetComponentIfAlive<giljotinTrigger>() is { } blade) blade.meloninPlace = true;
            h.Consume("melon", alsoRing: true);
        }, h => h.placeMelon, h => h.cutThingsHereText),
        // Either cogwheel first; the second one turns the great wheel and opens the hatch.
        new(PlayhouseGearTag, "kugg1", (h, seen) => h.FitCogwheel(seen), h => h.placebrunnsvev, h => h.SomethingMissingHereText),
        new("brunn", "brunnsvevpickup", (h, seen) =>
        {
            Show(h.brunnsvevInPlace, true);
            Show(h.pickUpButton, false);
            if (h.brunnsvevsHolder.GetComponentIfAlive<playerVevar>() is { } winch) winch.vevInPlace = true;
            foreach (var c in seen.GetComponents<Collider>()) c.enabled = false;
            h.Consume("brunnsvevpickup", alsoRing: true);
        }, h => h.placebrunnsvev, h => h.NeedWinchhandleText),
    };

    // The gear takes either cogwheel: the row asks for the first, and the second counts as well.
    private bool HoldsFor(UseRow row) =>
        row.item == null || Holding(ItemCatalogue.IndexOf(row.item)) || (row.tag == PlayhouseGearTag && havekugg2);

    private void FitCogwheel(GameObject gear)
    {
        bool first = havekugg1;
        Show(first ? kugg1inPlace : kugg2inPlace, true);
        if (first) kugg1OK = true; else kugg2OK = true;
        Consume(first ? "kugg1" : "kugg2", alsoRing: true);
        if (!(first ? kugg2OK : kugg1OK)) return;
        Animate(playHouseLucka, "openToyLock");
        Retag(gear, Tags.Untagged);
    }
}
