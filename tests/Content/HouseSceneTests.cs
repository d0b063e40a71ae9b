/*
 * Loads the complete house scene and checks that what the game relies on is there: named objects,
 * waypoints, lamps, held items, fog and the handover to the player. Tests that run time or need
 * special settings start their own house through House; the rest share Loaded, which is built
 * once. Those sharing it must only read, or their outcome would depend on the order they run in.
 */
using System.Text;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Items;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Content;

public class HouseSceneTests
{
    /// <summary>
    /// Each call gets a fresh in-memory store, so settings do not leak between tests; before can
    /// fill it ahead of the start.
    /// </summary>
    private static Engine House(int seed = 3, Action<SettingsStore> before = null) =>
        GameRun.Start(GameContent.HouseScene, SettingsStore.InMemory(), seed, before);

    // One loaded house for the tests that only look things up.
    private static readonly Lazy<Engine> Loaded = new(() => House());

    [Fact]
    public void The_house_scene_loads_and_hands_the_player_control()
    {
        var e = House();
        var player = e.scene.FindAllByName("Player").Single();
        Assert.False(player.activeSelf, "The player waits switched off when the house has just loaded.");
        Assert.False(e.scene.FindAllByName("MoveStick").Single().activeInHierarchy, "The move stick waits switched off with him.");
        Assert.True(e.AdvanceUntil(() => player.activeInHierarchy, 30f), "The first morning hands the player control after the title and the wake-up.");
        Assert.NotNull(e.scene.Find("Main Camera"));
        // A second of play lets him settle on the floor before his height is measured.
        e.Advance(1f);
        float feet = player.transform.position.Y;
        Assert.True(MathF.Abs(feet - HouseLevels.Upper) < 0.3f,
            $"The player stands on the bedroom floor where he gets control, but his feet are at {feet}.");
    }

    // Places the player has to work at in the dark are within the bright part of some lamp.
    [Theory]
    [InlineData("FuseBoard")]
    [InlineData("Generator")]
    [InlineData("SaunaBench")]
    [InlineData("Klocka")]
    public void A_lamp_reaches_the_places_he_must_see(string name)
    {
        var s = Loaded.Value.scene;
        var at = s.FindAllByName(name).First().transform.position;
        var lamps = s.AllObjects.SelectMany(o => o.GetComponents<Light>()).Where(l => l.type == LightType.Point).ToList();
        // Distance is taken as a share of each lamp's own range, so a strong lamp further off can
        // win. At 5 from a lamp of range 10 the result is 0.5 and passes; at 7 it is 0.7 and
        // fails.
        float best = lamps.Min(l => System.Numerics.Vector3.Distance(l.transform.position, at) / l.range);
        Assert.True(best < 0.6f, $"\"{name}\" is at {best:0.00} of the nearest lamp's range; past 0.6 it is all but black.");
    }

    /// <summary>
    /// The rows come from the catalogue, so a newly added item is tested without touching this
    /// file.
    /// </summary>
    public static readonly TheoryData<string> ItemTags = new(ItemCatalogue.Items.Select(k => k.tag));

    // Every item the hand can take has its model in the hand and a drop template carrying its tag.
    [Theory]
    [MemberData(nameof(ItemTags))]
    public void Every_item_has_its_held_model_and_drop_template_in_the_house(string tag)
    {
        // The hand is found by its pickUp component, not by an object name.
        var hand = Loaded.Value.scene.AllObjects.Select(o => o.GetComponent<pickUp>()).First(p => p != null);
        var kind = ItemCatalogue.Items.Single(k => k.tag == tag);
        // SlotFields turns the item's name into two reflected fields of the hand, one for the held
        // model and one for the drop template, which are then read from the live component.
        var (held, template) = ItemsBuilder.SlotFields(kind.name);
        Assert.True(held.GetValue(hand) is GameObject model && GameObject.Alive(model), $"the hand should hold a model for \"{tag}\"");
        var copy = template.GetValue(hand) as Transform;
        Assert.True(copy != null && copy.gameObject.tag == tag, $"the drop template of \"{tag}\" should carry its tag, got {copy?.gameObject.tag ?? "none"}");
    }

    /// <summary>
    /// Slots are matched by name at run time, where the compiler cannot help. A wrong name must
    /// throw and be quoted in the message, not leave an item without a model.
    /// </summary>
    [Theory]
    [InlineData("hamare")]
    [InlineData("Pickup")]
    [InlineData("haveHammare")]
    public void A_hand_slot_name_the_hand_lacks_stops_the_build(string name)
    {
        var e = Assert.Throws<InvalidOperationException>(() => ItemsBuilder.SlotFields(name));
        Assert.Contains(name, e.Message);
    }

    /// <summary>
    /// These objects are found by string, so renaming one in the builder compiles and fails only
    /// here or in play. When game code starts to look up another name, add it to this list.
    /// </summary>
    public static readonly TheoryData<string> NamesLookedUp = new()
    {
        "Player", "Main Camera", "PlayerSpawn", "ObjectResetPoint", "GameController", "SoundEffects", "Golv", "StairColliderC",
        "BedCam1", "BedCam2", "BedCam3", "KnarrandeGolv", "KnarrandeGolvExtreme", "PlayerStartPos", "VorlaStartPos",
        "BGsound", "BGsound2", "BGsound3", "NightSound", "Crickets", "VorlaParent",
    };

    [Theory]
    [MemberData(nameof(NamesLookedUp))]
    public void Every_name_the_game_looks_up_is_in_the_house(string name)
    {
        // Several objects may share one of these names; only absence fails.
        Assert.True(Loaded.Value.scene.FindAllByName(name).Count > 0, $"The house has an object named \"{name}\".");
    }

    [Fact]
    public void The_waypoints_groups_and_reset_homes_are_all_there()
    {
        var s = Loaded.Value.scene;
        var names = Enumerable.Range(1, 19).Select(i => "Nav" + i)
            .Concat(HouseLayout.ResetObjects).Concat(HouseLayout.ResetObjects.Select(n => n + "Pos"))
            .Concat(new[] { "OP1", "OP1_2", "OP1_5", "OP1_6", "OP1_7", "OP2", "OP2_3", "OP2_4", "OP3", "OP3_2", "OP3_3", "OP3_4", "OP3_5",
                            "OP4", "OP4_2", "OP4_3", "OP4_4", "OP4_5", "OP5", "OP5_2", "OP5_3", "OP5_4" });
        // A count other than one catches duplicates as well as absences, so a name reported here
        // may be in the house twice.
        var missing = names.Where(n => s.FindAllByName(n).Count != 1).ToList();
        Assert.True(missing.Count == 0, "Each of these should be in the house exactly once: " + string.Join(", ", missing));
        Assert.True(s.FindAllByName("OP3").Single().activeSelf == false, "The placement groups wait switched off for the day sequencer.");
    }

    /// <summary>
    /// Either setting at exactly 1 turns the fog on; 2, -1 and 7 count as off. The far clip follows
    /// fogOnOff alone: with 0 and 1 there is fog, yet the view still reaches 35, not 18.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 35f)]
    [InlineData(1, 0, true, 18f)]
    [InlineData(0, 1, true, 35f)]
    [InlineData(1, 1, true, 18f)]
    [InlineData(2, 0, false, 35f)]
    [InlineData(-1, 7, false, 35f)]
    public void Fog_follows_the_fog_option_and_the_extreme_level(int fogOnOff, int fogOnExtreme, bool fog, float farClip)
    {
        // No time is run before the checks, so the settings must be in the store when the scene
        // starts.
        var e = House(before: s => { s.SetInt(SettingsKeys.fogOnOff, fogOnOff); s.SetInt(SettingsKeys.fogOnExtreme, fogOnExtreme); });
        Assert.True(RenderSettings.Of(e.scene).fog == fog, $"With fogOnOff {fogOnOff} and fogOnExtreme {fogOnExtreme} the fog is {(fog ? "on" : "off")}.");
        var eye = e.scene.FindAllByName("Main Camera").Single().GetComponent<Camera>();
        Assert.Equal(farClip, eye.farClipPlane);
    }

    [Fact]
    public void The_house_builds_the_same_twice_with_the_same_seed()
    {
        // The result is the full text, not a digest, so a mismatch shows where the houses part.
        // Objects are taken in scene order, which makes a changed build order fail too. Those
        // without a box collider or mesh add nothing for it.
        static string Hash(Engine e)
        {
            var sb = new StringBuilder();
            foreach (var o in e.scene.AllObjects)
                sb.Append(o.name).Append(o.tag).Append(o.activeSelf).Append(o.transform.position).Append(o.transform.rotation)
                  .Append(o.GetComponent<BoxCollider>()?.size).Append(o.GetComponent<MeshRenderer>()?.mesh?.triangleCount).Append('\n');
            return sb.ToString();
        }
        // Both houses are started anew; Loaded would give the same engine twice and prove nothing.
        Assert.Equal(Hash(House(seed: 11)), Hash(House(seed: 11)));
    }
}
