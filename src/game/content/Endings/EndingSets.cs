using System.Numerics;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Hunter.HunterClips;

namespace Creakhouse.Game.Content.Endings;

/// <summary>
/// The two endings' sets and the component that plays them. The first: from the gate, the Hunter in the lit
/// doorway, who comes down off the porch after the player as the fog closes ("VorlaMoveCamera"), and her
/// scream. The second: closer in, the Hunter on the gravel before her porch, head bowed, and in the doorway
/// the pale child the teddy belonged to, fading away. Each camera carries its ending's music.
/// </summary>
internal static class EndingSets
{
    public const string Cam1 = "EndingCam1", Cam2 = "EndingCam2";
    public const float FigureFadeSpeed = 1f;

    public static startEndScene Build(Scene scene, EndingStage stage)
    {
        var control = scene.CreateObject("EndSceneController");
        var ending = control.AddComponent<startEndScene>();
        ending.blackScreen = EndingNight.Screens(scene);
        ending.fadeBlackSpeed = EndingNight.OpeningFadeSpeed;
        ending.fadeSpeed = FigureFadeSpeed;

        // The first ending: she stands in her doorway, the light behind her.
        ending.cam1 = Camera(scene, Cam1, stage.Yard(23f, -1.5f, 1.8f), stage.Yard(0f, 0f, 6.5f), 50f, "EndMusic");
        EndingNight.Moon(ending.cam1, new Vector3(-9f, 8.5f, 26f), 1.1f);
        EndingNight.Stars(ending.cam1, 70, 30f);
        var vorla1 = ending.vorla1 = scene.CreateObject("Vorla1");
        var from = stage.Yard(-0.6f);
        vorla1.transform.position = from;
        vorla1.transform.eulerAngles = new Vector3(0f, EndingStage.YawTowards(from, ending.cam1.transform.position), 0f);
        ending.vorlaAnim = Figure(vorla1, Bowed());
        // She comes down off the porch at the camera: the clip moves her whole figure.
        ending.vorla1Anim = vorla1;
        vorla1.AddComponent<Animation>().AddClip(new AnimationClip(startEndScene.VorlaMoveCamera) { wrapMode = WrapMode.ClampForever, interpolation = Interpolation.Smooth }
            .Position(".", (0f, from), (0.6f, stage.Yard(1.7f)), (0.8f, stage.Yard(2.6f)), (2.2f, stage.Yard(12f, -0.8f))));
        var scream = ending.soundEffects = scene.CreateObject("EndingSounds", vorla1.transform);
        var sound = scream.AddComponent<AudioSource>();
        sound.clip = Sounds.SoundLibrary.Get("endScream"); sound.spatialBlend = 0f; sound.volume = 0.75f; sound.playOnAwake = true;
        scream.SetActive(false);
        vorla1.SetActive(false);

        // The second ending: she waits below the porch, and the child stands where she used to.
        ending.cam2 = Camera(scene, Cam2, stage.Yard(12f, -4.5f, 1.6f), stage.Yard(0.5f, 0.8f, 2.6f), 44f, "EndMusic2");
        var vorla2 = ending.vorla2 = scene.CreateObject("Vorla2");
        var at = stage.Yard(3.4f, 2.4f);
        vorla2.transform.position = at;
        vorla2.transform.eulerAngles = new Vector3(0f, EndingStage.YawTowards(at, stage.Yard(0f)), 0f);
        Figure(vorla2, Bowed());
        ending.pallithTexture = ChildFigure.Build(scene, vorla2.transform, stage.Yard(0.6f, 0.2f), ending.cam2.transform.position);
        vorla2.SetActive(false);
        return ending;
    }

    // A camera rig, off until its ending, with its music and a slow push in that starts the music.
    private static GameObject Camera(Scene scene, string name, Vector3 at, Vector3 lookAt, float fov, string music)
    {
        var go = scene.CreateObject(name);
        go.transform.position = at;
        go.transform.LookAt(lookAt);
        var cam = go.AddComponent<Platform.Camera>();
        cam.fieldOfView = fov; cam.nearClipPlane = 0.1f; cam.farClipPlane = EndingNight.FogEnd + 10f; cam.depth = 10f;
        cam.backgroundColor = EndingNight.Sky;
        var source = go.AddComponent<AudioSource>();
        source.clip = Sounds.SoundLibrary.Get(music); source.spatialBlend = 0f; source.volume = 0.8f; source.playOnAwake = false;
        go.AddComponent<playEndMusic>();
        var toward = Vector3.Normalize(lookAt - at) * 0.8f;
        var push = go.AddComponent<Animation>();
        push.AddClip(new AnimationClip("EndingPushIn") { wrapMode = WrapMode.ClampForever, interpolation = Interpolation.Smooth }
            .Position(".", (0f, at), (16f, at + toward))
            .Event(0.05f, nameof(playEndMusic.play)));
        push.clip = push.GetClip("EndingPushIn");
        push.playAutomatically = true;
        go.SetActive(false);
        return go;
    }

    // Her figure without her brain: her model with its clips and the set's own pose.
    private static GameObject Figure(GameObject root, AnimationClip pose)
    {
        var b = new HunterBuilder();
        HunterModel.Build(b, root);
        b.clips.AddClip(pose);
        b.clips.clip = b.clips.GetClip(pose.name);
        b.clips.playAutomatically = true;
        return b.model;
    }

    /// <summary>Standing still, head down, hands folded: how both endings first show her.</summary>
    public static AnimationClip Bowed() => Make("bowed", 4f, WrapMode.Loop, k =>
    {
        k.Rot(Head, (0f, 24f), (2f, 28f), (4f, 24f));
        k.Rot(Torso, (0f, 8f), (2f, 10f), (4f, 8f));
        k.Rot(ArmL, (0f, 6f), (4f, 6f));
        k.Rot(ArmR, (0f, 6f), (4f, 6f));
        k.Rot(ForearmL, (0f, -22f), (4f, -22f));
        k.Rot(ForearmR, (0f, -24f), (4f, -24f));
    });
}
