/*
 * Maps an item's tag to the collider box its drop template gets. ItemsBuilder.DropTemplate asks
 * For once per catalogue item and copies the centre and size into the template's BoxCollider. A
 * tag with no entry raises no error but gets the small default box, so a misspelt key shows only
 * in how the item falls. The models standing in the house do not use these boxes; a placed vase,
 * for one, has its own slightly larger collider.
 */
using System.Numerics;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The box each put-down item falls and lands with (centre and size in its own frame), kept apart from its
/// drawn model: a finer model does not change how the item tumbles, where it comes to rest or when it calls her.
/// </summary>
internal static class ItemDropBoxes
{
    /// <summary>
    /// Size is the full extent, so the box reaches half of it either side of the centre: "vas" has
    /// centre y 0.165 and height 0.33 and spans 0 to 0.33, its origin at the foot, while
    /// "plankawalk" is centred on its origin and spans -0.15 to 0.15. No side here is under 0.12,
    /// even for flat things. Keys are case-sensitive, and a tag listed twice would silently keep
    /// the later box.
    /// </summary>
    public static readonly Dictionary<string, (Vector3 centre, Vector3 size)> ByTag = new()
    {
        ["armborst"] = (new(0f, 0.020116612f, 0.0025000125f), new(0.72f, 0.14976677f, 0.765f)),
        ["avbitare"] = (new(0f, 0.02f, 0.004463464f), new(0.15362786f, 0.12f, 0.39107308f)),
        ["battery"] = (new(0f, 0.10000001f, 0f), new(0.12f, 0.20000002f, 0.12f)),
        ["brunnsvevpickup"] = (new(0f, 0.09f, -0.021276414f), new(0.12f, 0.18f, 0.49255282f)),
        ["carkey"] = (new(0.0050000027f, 0.015f, -0.0024999976f), new(0.12f, 0.12f, 0.225f)),
        ["dpadlockCode"] = (new(0f, 0.007f, 0f), new(0.24845836f, 0.12f, 0.20224419f)),
        ["exitkey"] = (new(0.0050000027f, 0.01f, 0.030000001f), new(0.12f, 0.12f, 0.26f)),
        ["hammer"] = (new(0f, 0.04f, -0.07749999f), new(0.3f, 0.12f, 0.495f)),
        ["hanglockkey"] = (new(0.0050000027f, 0.01f, 0.030000001f), new(0.12f, 0.12f, 0.17999999f)),
        ["kugg1"] = (new(0f, 0.025f, 0f), new(0.41f, 0.12f, 0.40538403f)),
        ["kugg2"] = (new(0f, 0.025f, 0f), new(0.41f, 0.12f, 0.40538403f)),
        ["melon"] = (new(0f, 0.17f, 0f), new(0.34f, 0.34f, 0.3314755f)),
        ["message"] = (new(0f, 0.05f, 0f), new(0.2f, 0.12f, 0.2f)),
        ["plankawalk"] = (new(0f, 0f, 0f), new(2.2f, 0.3f, 0.12f)),
        ["playhousekey"] = (new(0.0050000027f, 0.01f, 0.030000001f), new(0.12f, 0.12f, 0.22f)),
        ["safekey"] = (new(0f, 0.012f, 0.0375f), new(0.12f, 0.12f, 0.235f)),
        ["screwdriver"] = (new(0f, 0.025f, 0.055f), new(0.12f, 0.12f, 0.32999998f)),
        ["shotgun"] = (new(0f, 0.064830944f, 0.00999999f), new(0.12f, 0.13966188f, 1.04f)),
        ["shotgunp1"] = (new(0f, 0.05f, 0f), new(0.2f, 0.12f, 0.2f)),
        ["shotgunp2"] = (new(0f, 0.05f, 0f), new(0.2f, 0.12f, 0.2f)),
        ["shotgunp3"] = (new(0f, 0.05f, 0f), new(0.2f, 0.12f, 0.2f)),
        ["tb1"] = (new(0f, 0.01f, 0f), new(0.37531114f, 0.12f, 0.38418067f)),
        ["tb2"] = (new(0f, 0.01f, 0f), new(0.37531114f, 0.12f, 0.38418067f)),
        ["tb3"] = (new(0f, 0.01f, 0f), new(0.37531114f, 0.12f, 0.38418067f)),
        ["tb4"] = (new(0f, 0.01f, 0f), new(0.37531114f, 0.12f, 0.38418067f)),
        ["teddy"] = (new(0f, 0.26f, 0f), new(0.4f, 0.5f, 0.285317f)),
        ["vas"] = (new(0f, 0.165f, 0f), new(0.18f, 0.33f, 0.18f)),
        ["vas2"] = (new(0f, 0.165f, 0f), new(0.18f, 0.33f, 0.18f)),
        ["weaponkey"] = (new(0.0050000027f, 0.01f, 0.030000001f), new(0.12f, 0.12f, 0.19999999f)),
    };

    /// <summary>A small box for an item without an entry.</summary>
    public static (Vector3 centre, Vector3 size) For(string tag) =>
        ByTag.TryGetValue(tag, out var b) ? b : (new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.12f, 0.2f));
}
