using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.TestLevel;

/// <summary>
/// A plain level for trying out the player: a floor of boards ("golv") and one of gravel ("grus")
/// across a doorway line with a room-tone trigger, a wall, a step, a stair up to a ledge high
/// enough for a deadly fall, and two terraces whose short drops add up. All measures are in
/// <see cref="TestLevelPlan"/> so tests and scenarios can name the places.
/// </summary>
public static class TestLevelBuilder
{
    public const string SceneName = "TestLevel";

    public static void Build(Scene scene)
    {
        var spawn = scene.CreateObject("PlayerSpawn");
        spawn.transform.position = TestLevelPlan.Spawn;
        var textures = new ProceduralTextures();
        var boards = new Material(Material.Opaque, null, "boards") { mainTexture = textures.WoodBoards };
        var gravel = new Material(Material.Opaque, null, "gravel") { mainTexture = textures.Gravel };
        var plaster = new Material(Material.Opaque, null, "plaster") { mainTexture = textures.Plaster };
        var concrete = new Material(Material.Opaque, null, "concrete") { mainTexture = textures.Concrete };

        Solid(scene, "FloorGolv", TestLevelPlan.GolvMin, TestLevelPlan.GolvMax, Tags.Floor, boards);
        Solid(scene, "FloorGrus", TestLevelPlan.GrusMin, TestLevelPlan.GrusMax, Tags.Gravel, gravel);
        Solid(scene, "Wall", TestLevelPlan.WallMin, TestLevelPlan.WallMax, "Untagged", plaster);
        Solid(scene, "Step", TestLevelPlan.StepMin, TestLevelPlan.StepMax, Tags.Floor, boards);
        for (int i = 0; i < TestLevelPlan.StairSteps; i++)
        {
            var (min, max) = TestLevelPlan.StairStep(i);
            Solid(scene, "Stair" + (i + 1), min, max, Tags.Floor, boards);
        }
        Solid(scene, "Ledge", TestLevelPlan.LedgeMin, TestLevelPlan.LedgeMax, Tags.Floor, concrete);
        Solid(scene, "TerraceHigh", TestLevelPlan.TerraceHighMin, TestLevelPlan.TerraceHighMax, Tags.Floor, concrete);
        Solid(scene, "TerraceLow", TestLevelPlan.TerraceLowMin, TestLevelPlan.TerraceLowMax, Tags.Floor, concrete);

        var sun = scene.CreateObject("Moonlight");
        sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional; light.intensity = 0.8f;
        RenderSettings.Of(scene).ambientLight = new Color(0.3f, 0.3f, 0.33f, 1f);

        var rig = PlayerRig.Build(scene, TestLevelPlan.Spawn);
        rig.resetFloor.playerResetPos = spawn.transform;
        Volume(scene, "ResetFloor", TestLevelPlan.ResetFloorMin, TestLevelPlan.ResetFloorMax).tag = playerResetFloor.ResetFloorTag;

        // Room tones either side of the doorway line, and the night layer.
        var inside = scene.CreateObject("RoomToneInside");
        var outside = scene.CreateObject("RoomToneOutside");
        var night = scene.CreateObject("NightSound");
        var fader = Volume(scene, "DoorwayFader", TestLevelPlan.FaderMin, TestLevelPlan.FaderMax).AddComponent<fadeBGsounds>();
        fader.Sound1 = inside; fader.Sound2 = outside;
        Volume(scene, "NightHigh", TestLevelPlan.NightHighMin, TestLevelPlan.NightHighMax).AddComponent<TriggerNightSoundHigh>().nightSoundHolder = night;
        Volume(scene, "NightLow", TestLevelPlan.NightLowMin, TestLevelPlan.NightLowMax).AddComponent<TriggerNightSoundLow>().nightSoundHolder = night;

        // The fall timer is armed at the edges of the ledge and of both terraces.
        foreach (var (name, min, max) in TestLevelPlan.FallTimerVolumes)
        {
            var t = Volume(scene, name, min, max).AddComponent<stratFallTimer>();
            t.player = rig.player;
            t.Sound1 = outside; t.Sound2 = inside;
        }
    }

    private static GameObject Solid(Scene scene, string name, Vector3 min, Vector3 max, string tag, Material material)
    {
        var go = Box(scene, name, min, max);
        go.tag = tag;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Box(Vector3.Zero, max - min).Build(name);
        r.sharedMaterial = material;
        r.isStatic = true;
        return go;
    }

    private static GameObject Volume(Scene scene, string name, Vector3 min, Vector3 max)
    {
        var go = Box(scene, name, min, max);
        go.GetComponent<BoxCollider>().isTrigger = true;
        return go;
    }

    private static GameObject Box(Scene scene, string name, Vector3 min, Vector3 max)
    {
        var go = scene.CreateObject(name);
        go.transform.position = (min + max) / 2f;
        go.AddComponent<BoxCollider>().size = max - min;
        return go;
    }
}
