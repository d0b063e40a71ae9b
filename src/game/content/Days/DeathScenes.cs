using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Hunter.HunterClips;
using Names = Creakhouse.Game.Days.Names;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The two game-over sets. The first in bedroom 1: a camera from the doorway on the Hunter beside the bed
/// (`cam1`), then the view from the pillow (`cam2`) as a second figure of her bends over it ("VorlaEnd").
/// The second in the workshop at the guillotine (`endScene2`): its own camera, her figure at the lever
/// ("VorlaLooking", "VorlaPullGiljotin") and the blade that drops ("giljotinOn").
/// </summary>
internal static class DeathScenes
{
    public sealed class Sets
    {
        public GameObject cam1, cam2, vorlaOverPlayer, vorlaOverPlayerAnim, endScene2, vorlaAnimHolder, giljoAnimHolder, giljoSoundHolder;
    }

    public static Sets Build(Scene scene, House.HouseScene house)
    {
        var s = new Sets();
        var bed = house.plan.Furniture("Bed1");
        s.cam1 = Camera(scene, "EndCam1", house.points["DeathCam1"].transform.position, bed.At(BedAnchor.HunterWaitsHead));
        // From the pillow, up past the far side of the bed, where she will lean in.
        s.cam2 = Camera(scene, "EndCam2", BedClips.LyingAt(bed), bed.At(BedAnchor.FarSide));
        // She waits by the bed where the doorway camera sees her, turned to the pillow.
        if (house.points.TryGetValue("VorlaEndPos", out var endPos)) endPos.transform.eulerAngles = new Vector3(0f, 50f, 0f);

        // She bends over the pillow from the far side of the bed.
        s.vorlaOverPlayer = scene.CreateObject("VorlaOverPlayer");
        s.vorlaOverPlayer.transform.position = bed.At(BedAnchor.LeaningOver);
        s.vorlaOverPlayer.transform.eulerAngles = new Vector3(0f, bed.YawAt(BedAnchor.LeaningOver), 0f);
        s.vorlaOverPlayerAnim = Figure(s.vorlaOverPlayer, VorlaEnd());
        s.vorlaOverPlayer.SetActive(false);

        var set = s.endScene2 = scene.CreateObject("EndScene2");
        // The guillotine's one blade hangs raised under the beam all the time, just in front of the frame; the
        // death scene drops it onto the block (a blade of the frame's own would stay up beside it).
        var giljotin = house.plan.Furniture("Giljotin");
        var blade = giljotin.At(GuillotineAnchor.Blade);
        Camera(scene, "EndCam3", giljotin.At(GuillotineAnchor.EndCamera), giljotin.At(GuillotineAnchor.EndCameraLook), set.transform).SetActive(true);
        var lamp = set.CreateChild("EndScene2Lamp");
        lamp.transform.position = giljotin.At(GuillotineAnchor.EndLamp);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point; light.color = new Color(0.9f, 0.75f, 0.55f, 1f); light.intensity = 1.1f; light.range = 9f;
        var her = set.CreateChild("VorlaAtLever");
        her.transform.position = giljotin.At(GuillotineAnchor.AtLever);
        her.transform.eulerAngles = new Vector3(0f, giljotin.YawAt(GuillotineAnchor.AtLever), 0f);
        s.vorlaAnimHolder = Figure(her, VorlaLooking(), VorlaPullGiljotin());

        s.giljoAnimHolder = scene.CreateObject("GiljotinKlinga");
        s.giljoAnimHolder.transform.position = blade;
        var bladeMesh = s.giljoAnimHolder.CreateChild("Blade");
        bladeMesh.transform.localPosition = new Vector3(0f, 3.1f, 0f);
        var r = bladeMesh.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Box(new Vector3(0f, 0f, 0f), new Vector3(1.6f, 0.5f, 0.05f), new Vector3(0f, 0f, 12f)).Build("GiljotinBlade");
        r.sharedMaterial = new Material(Material.Opaque, new Color(0.6f, 0.62f, 0.65f, 1f), "blade");
        var drop = s.giljoAnimHolder.AddComponent<Animation>();
        drop.AddClip(new AnimationClip(Names.giljotinOn) { wrapMode = WrapMode.ClampForever }
            .Position("Blade", (0f, new Vector3(0f, 3.1f, 0f)), (0.22f, new Vector3(0f, 1.25f, 0f)), (0.3f, new Vector3(0f, 1.3f, 0f))));

        s.giljoSoundHolder = set.CreateChild("GiljotinLjud");
        var sound = s.giljoSoundHolder.AddComponent<AudioSource>();
        sound.clip = Sounds.SoundLibrary.Get("sword");
        sound.playOnAwake = true; sound.spatialBlend = 0f;
        s.giljoSoundHolder.SetActive(false);
        set.SetActive(false);
        return s;
    }

    private static GameObject Camera(Scene scene, string name, Vector3 at, Vector3 lookAt, Transform parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.transform.position = at;
        go.transform.LookAt(lookAt);
        var cam = go.AddComponent<Platform.Camera>();
        cam.fieldOfView = 55f; cam.nearClipPlane = 0.05f; cam.farClipPlane = 40f; cam.depth = 20f;
        go.SetActive(false);
        return go;
    }

    // A second figure of her, without her brain: her model with its clips and the set's own.
    private static GameObject Figure(GameObject root, params AnimationClip[] clips)
    {
        var b = new HunterBuilder();
        HunterModel.Build(b, root);
        foreach (var c in clips) b.clips.AddClip(c);
        b.clips.playAutomatically = true;
        return b.model;
    }

    public static AnimationClip VorlaEnd() => Make(Names.VorlaEnd, 2.4f, WrapMode.ClampForever, k =>
    {
        k.Rot(Torso, (0f, 0f), (1f, 22f), (2.4f, 28f));
        k.Rot(Head, (0f, 0f), (1f, 12f), (2.4f, 18f));
        k.Rot(ArmL, (0f, 0f), (1.2f, -70f), (2.4f, -85f));
        k.Rot(ArmR, (0f, 0f), (1.2f, -75f), (2.4f, -95f));
        k.PosZ(Hips, (0f, 0f), (2.4f, 0.12f));
    });

    public static AnimationClip VorlaLooking() => Make(Names.VorlaLooking, 2f, WrapMode.Loop, k =>
    {
        k.RotY(Head, (0f, 0f), (0.7f, -35f), (1.4f, 10f), (2f, 0f));
        k.Rot(Head, (0f, 0f), (1f, 12f), (2f, 0f));
    });

    public static AnimationClip VorlaPullGiljotin() => Make(Names.VorlaPullGiljotin, 0.9f, WrapMode.ClampForever, k =>
    {
        k.Rot(ArmR, (0f, -120f), (0.3f, -140f), (0.6f, -20f), (0.9f, -10f));
        k.Rot(ArmL, (0f, -90f), (0.3f, -110f), (0.6f, -15f), (0.9f, -10f));
        k.Rot(Torso, (0f, -10f), (0.6f, 25f), (0.9f, 20f));
    });
}
