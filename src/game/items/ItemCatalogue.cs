namespace Creakhouse.Game.Items;

/// <summary>Which pick-up sound an item makes when it is taken.</summary>
public enum PickUpSound { Object, Key, Crossbow, Teddy }

/// <summary>
/// One item the hand can carry: the tag of its world object, the name of its held model (the hand's
/// field of that name; its holding flag and drop template are the fields next to it), the label
/// shown while it is in view (or none) and the sound of taking it.
/// </summary>
public sealed record ItemKind(string tag, string name, string label, PickUpSound sound)
{
    /// <summary>The label's place in <see cref="ItemCatalogue.Labels"/>, or -1.</summary>
    public int labelIndex => label == null ? -1 : Array.IndexOf(ItemCatalogue.Labels, label);
}

/// <summary>
/// The items of the house, in the order the drop button looks for the one in the hand. The arrow
/// and the shotgun shell are not here: they load the held weapon instead of filling the hand.
/// </summary>
public static class ItemCatalogue
{
    public static readonly ItemKind[] Items =
    {
        new("avbitare", "avbitare", "AvbitarTongText", PickUpSound.Object),
        new("hammer", "hammare", "hammerText", PickUpSound.Object),
        new("vas", "vas", null, PickUpSound.Object),
        new("vas2", "vas2", null, PickUpSound.Object),
        new("safekey", "safeKey", "safeKeyText", PickUpSound.Key),
        new("exitkey", "exitKey", "HusnyckelText", PickUpSound.Key),
        new("hanglockkey", "hanglockKey", "hangLockKeyText", PickUpSound.Key),
        new("dpadlockCode", "padlockCode", "padlockCodeText", PickUpSound.Object),
        new("armborst", "armborst", "CrossbowText", PickUpSound.Crossbow),
        new("weaponkey", "weaponKey", "weaponKeyText", PickUpSound.Object),
        new("screwdriver", "screwdriver", "screwdriverText", PickUpSound.Object),
        new("plankawalk", "planka", "plankText", PickUpSound.Object),
        new("battery", "battery", "batteryText", PickUpSound.Object),
        new("tb1", "tb1", "tavelbitText", PickUpSound.Object),
        new("tb2", "tb2", "tavelbitText", PickUpSound.Object),
        new("tb3", "tb3", "tavelbitText", PickUpSound.Object),
        new("tb4", "tb4", "tavelbitText", PickUpSound.Object),
        new("playhousekey", "playhouseKey", "playhouseKeyText", PickUpSound.Key),
        new("melon", "melon", "melonText", PickUpSound.Object),
        new("teddy", "teddy", "teddyText", PickUpSound.Teddy),
        new("kugg1", "kugg1", "cogwheelText", PickUpSound.Object),
        new("kugg2", "kugg2", "cogwheelText", PickUpSound.Object),
        new("message", "message", null, PickUpSound.Object),
        new("brunnsvevpickup", "brunnsvev", "winchhandleText", PickUpSound.Object),
        new("shotgun", "oldShotgun", "ShotgunText", PickUpSound.Object),
        new("shotgunp1", "gunDel1", "PartOfShotgunText", PickUpSound.Object),
        new("shotgunp2", "gunDel2", "PartOfShotgunText", PickUpSound.Object),
        new("shotgunp3", "gunDel3", "PartOfShotgunText", PickUpSound.Object),
        new("carkey", "carKey", "carKeyText", PickUpSound.Object),
    };

    /// <summary>The 22 item labels, each shown while its item is in view.</summary>
    public static readonly string[] Labels =
    {
        "hangLockKeyText", "padlockCodeText", "hammerText", "safeKeyText", "AvbitarTongText", "HusnyckelText", "CrossbowText",
        "TranquilizerDartText", "weaponKeyText", "screwdriverText", "plankText", "batteryText", "tavelbitText", "playhouseKeyText",
        "melonText", "teddyText", "cogwheelText", "winchhandleText", "PartOfShotgunText", "ShotgunText", "AmmoText", "carKeyText",
    };

    public const string ArrowTag = "arrow", AmmoTag = "ammo";

    /// <summary>The index of the item with this tag, or -1.</summary>
    public static int IndexOf(string tag)
    {
        for (int i = 0; i < Items.Length; i++) if (Items[i].tag == tag) return i;
        return -1;
    }
}
