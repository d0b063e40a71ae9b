using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// What follows her strike and her fall: her fallen body (and the body the
/// shotgun throws), the notices that she is down, her return at one of four restart points, her
/// voice, and the prison-door and boarded-window volumes she acts on.
/// </summary>
public static class HouseStrike
{
    public const string RagdollName = "VorlaRagdoll", ForceRagdollName = "VorlaForceRagdoll";
    /// <summary>How long her fallen body lies still before it fades (Extreme waits 15 s).</summary>
    public const float BodyLiesFor = 3f;

    /// <summary>The knock-down notices, one a level, in the game's own words.</summary>
    public static readonly (string name, string text)[] Notices =
    {
        ("vorlaGoneText1", "She is down... but she will get up again."),
        ("vorlaGoneText2", "She is down. You have time before she rises."),
        ("vorlaGoneText3", "She is down, and already she stirs."),
        ("vorlaGoneText4", "She falls. She is getting up."),
    };

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var brain = hunter.brain;
        // The full capture: she strikes with her clip "Hit", and a hidden player is pulled out.
        brain.playerCaughtLastTime = true;
        var ragdoll = FallenBody(RagdollName, thrown: false);
        brain.vorlaRagdoll = ragdoll.transform;
        var thrown = FallenBody(ForceRagdollName, thrown: true);
        thrown.GetComponent<spawnRagdoll>().vorlaRagdoll = ragdoll.transform;
        brain.vorlaForceRagdoll = thrown.transform;

        var notices = new GameObject[4];
        for (int i = 0; i < Notices.Length; i++)
        {
            var holder = scene.CreateObject(Notices[i].name);
            var text = DaysUi.LongNotice(scene, Notices[i].name + "Text", Notices[i].text);
            text.transform.SetParent(holder.transform);
            text.enabled = false;
            holder.AddComponent<VorlaGoneText>().text = text;
            notices[i] = holder;
        }
        brain.vorlaGoneText1 = notices[0]; brain.vorlaGoneText2 = notices[1]; brain.vorlaGoneText3 = notices[2]; brain.vorlaGoneText4 = notices[3];

        var restart = house.gameController.AddComponent<vorlaRestart>();
        restart.Vorla = hunter.root;
        restart.VorlaBody = hunter.body;
        Transform Point(string n) => house.points.TryGetValue(n, out var go) ? go.transform : null;
        restart.VorlaStartPos1 = Point("VorlaStartPos1"); restart.VorlaStartPos2 = Point("VorlaStartPos2");
        restart.VorlaStartPos3 = Point("VorlaStartPos3"); restart.VorlaStartPos4 = Point("VorlaStartPos4");

        var voice = hunter.root.AddComponent<AudioSource>();
        voice.playOnAwake = false; voice.spatialBlend = 1f; voice.minDistance = 3f; voice.maxDistance = 60f;
        var sounds = hunter.root.AddComponent<VorlaSounds>();
        sounds.Glaugh = new List<AudioClip> { Call(1, 0.9f, 190f, 140f), Call(2, 1.3f, 210f, 120f), Call(3, 0.7f, 170f, 230f) };
        sounds.skratt = Laugh();
        brain.vorlaSounds = hunter.root;

        brain.coffinHead1 ??= house.points.GetValueOrDefault("InCoffin");
        brain.coffinHead2 ??= house.points.GetValueOrDefault("InCoffinBY");
        brain.carHead ??= house.points.GetValueOrDefault("InCar");

        if (house.volumes.TryGetValue(HouseSenses.PrisonDoorVolume, out var door))
        {
            var closer = door.AddComponent<vorlaClosePrisondoor>();
            closer.vorla = hunter.root; closer.vorlaEyes = hunter.eye;
            closer.prisonDoor = house.objects.GetValueOrDefault(HouseSenses.PrisonDoorName);
            closer.camSound = house.volumes.GetValueOrDefault(HouseSenses.PrisonCameraVolume)?.GetComponent<cameraSeeTrigger>()?.cameraAlarm;
        }
        if (house.volumes.TryGetValue("StopVorla", out var window))
        {
            window.AddComponent<AudioSource>().playOnAwake = false;
            window.AddComponent<stopVorla>().taBortPlanka = SoundLibrary.Get("doorCreak3");
        }
    }

    /// <summary>
    /// Her fallen body: her own parts on one body that tips over backwards, goes slack and thuds on the
    /// floor, lies still and then fades. The thrown one is pushed away from the player and gives way to
    /// the fallen one 5 s later.
    /// </summary>
    public static GameObject FallenBody(string name, bool thrown)
    {
        var t = GameObject.CreateTemplate(name);
        var parts = new HunterBuilder();
        HunterModel.Build(parts, t);
        if (parts.breath != null) parts.breath.enabled = false;
        parts.clips.AddClip(SlumpClip());
        // A body turns about its object's place: the object sits at the middle of her, her feet below it.
        parts.model.transform.localPosition -= new Vector3(0f, EnemyAIVorla.FallenBodyMiddle, 0f);
        var rb = t.AddComponent<Rigidbody>();
        rb.mass = 45f;
        var solid = t.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 0f, -0.05f); solid.size = new Vector3(0.65f, 2.1f, 0.55f);
        var feel = t.CreateChild("FloorFeel");
        var volume = feel.AddComponent<BoxCollider>();
        volume.isTrigger = true; volume.center = new Vector3(0f, 0.15f, -0.05f); volume.size = new Vector3(0.75f, 1.6f, 0.65f);
        var thud = feel.AddComponent<AudioSource>();
        thud.playOnAwake = false; thud.spatialBlend = 1f; thud.minDistance = 3f;
        feel.AddComponent<ragdollFallSound>().ObjectLjud = SoundLibrary.Get("bodyFall");
        t.AddComponent<FallenBodyTopple>().model = parts.clips;
        if (thrown)
        {
            t.AddComponent<adForceToBody>();
            t.AddComponent<spawnRagdoll>();
            return t;
        }
        var fade = t.AddComponent<RagdollFade>();
        fade.ragdollFade = false;
        fade.fadeStartTime = BodyLiesFor;
        fade.rend = parts.body.GetComponentInChildren<MeshRenderer>(true);
        fade.ragdollTexture = parts.body;
        fade.Hair = parts.body.transform.Find("Hips/Torso/Head/Hair")?.gameObject;
        fade.Eyes = parts.eyeColour;
        fade.Tand = parts.body.transform.Find("Hips/Torso/Head/Jaw")?.gameObject;
        fade.leg1Texture = parts.body.transform.Find("LegL")?.gameObject;
        fade.leg2Texture = parts.body.transform.Find("LegR")?.gameObject;
        return t;
    }

    /// <summary>The clip "Slump": her back and head drop, her arms fall open and her knees give.</summary>
    public static AnimationClip SlumpClip()
    {
        const float d = 0.6f;
        var c = new AnimationClip(FallenBodyTopple.SlumpClip) { wrapMode = WrapMode.ClampForever, length = d };
        Vector3 Rest(string path) => HunterClipsRest(path);
        c.Rotation("Body/Hips/Torso", (0f, Rest("Body/Hips/Torso")), (d, Rest("Body/Hips/Torso") + new Vector3(-30f, 0f, 0f)));
        c.Rotation("Body/Hips/Torso/Head", (0f, Rest("Body/Hips/Torso/Head")), (d, Rest("Body/Hips/Torso/Head") + new Vector3(-40f, 20f, 0f)));
        c.Rotation("Body/Hips/Torso/ArmL", (0f, Rest("Body/Hips/Torso/ArmL")), (d, new Vector3(15f, 0f, -75f)));
        c.Rotation("Body/Hips/Torso/ArmR", (0f, Rest("Body/Hips/Torso/ArmR")), (d, new Vector3(10f, 0f, 80f)));
        c.Rotation("Body/LegL", (0f, Vector3.Zero), (d, new Vector3(25f, 0f, -8f)));
        c.Rotation("Body/LegR", (0f, Vector3.Zero), (d, new Vector3(-10f, 0f, 10f)));
        return c;
    }

    private static Vector3 HunterClipsRest(string path) => HunterClips.Rest.TryGetValue(path, out var v) ? v : Vector3.Zero;

    // A long, wavering call in her cracked old voice.
    private static AudioClip Call(uint seed, float seconds, float fromHz, float toHz)
    {
        var v = Voices.Voice(700 + seed, seconds, fromHz, toHz, new[] { 520f, 980f, 2500f }, 0.8f, 0.05f);
        Shape(v, seconds, 0.12f, 0.35f);
        return AudioClip.Create("vorlaCall" + seed, Normalised(v, 0.5f), 1, SoundFactory.Rate);
    }

    // A dry cackle: seven short bursts falling in pitch.
    private static AudioClip Laugh()
    {
        const int rate = SoundFactory.Rate;
        var all = new List<float>();
        for (int k = 0; k < 7; k++)
        {
            float pitch = 330f - k * 22f;
            var v = Voices.Voice(760 + (uint)k, 0.13f, pitch, pitch * 0.85f, new[] { 700f, 1200f, 2700f }, 0.9f, 0.02f);
            Shape(v, 0.13f, 0.01f, 0.06f);
            all.AddRange(v);
            all.AddRange(new float[(int)(rate * 0.07f)]);
        }
        return AudioClip.Create("vorlaSkratt", Normalised(all.ToArray(), 0.55f), 1, rate);
    }

    private static void Shape(float[] v, float seconds, float attack, float release)
    {
        for (int i = 0; i < v.Length; i++)
        {
            float t = i / (float)SoundFactory.Rate;
            v[i] *= MathF.Min(1f, t / attack) * MathF.Min(1f, MathF.Max(0f, seconds - t) / release);
        }
    }

    private static float[] Normalised(float[] v, float peak)
    {
        float max = 1e-6f;
        foreach (var s in v) max = MathF.Max(max, MathF.Abs(s));
        for (int i = 0; i < v.Length; i++) v[i] *= peak / max;
        return v;
    }
}
