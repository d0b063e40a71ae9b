using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.Endings;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Puzzles;

/// <summary>
/// The frights that cannot catch the player, where the plan puts them: the ghost by the cradle (shown when
/// the teddy is laid in it) and the doorway volume that sends her away, the turning mannequin in the
/// sewing room, the bats at the top of the attic stair, the face over the cellar stair, the head in the
/// prison cell that shows after a while and is gone a second later, and the head picture on the screen
/// while the player is in the cell.
/// </summary>
public static class ScaresBuilder
{
    public const string Ghost = "Pallith", Bats = "Bats", Flock = "BatsFlock", Face = "MomFace", FaceHolder = "MomHead",
        HeadsHolder = "StartMomHead", FlyingHead = "MomFly", HeadPicture = "HeadPicture", TeddyMusicName = "TeddyMusic";
    /// <summary>How fast the ghost fades, as the fade counts it (alpha a second is a hundredth of it).</summary>
    public const float GhostFadeSpeed = 20f;
    private static readonly Material Bat = new(Material.Opaque, new Color(0.05f, 0.04f, 0.05f, 1f), "bat");
    private static readonly Material Pale = new(Material.Opaque, new Color(0.85f, 0.82f, 0.78f, 1f), "paleFace");
    private static readonly Material Hollow = new(Material.Opaque, new Color(0.02f, 0.02f, 0.02f, 1f), "hollowEyes");

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        TeddyMusic(scene, house, hunter);
        Pallith(scene, house);
        Mannequin(house);
        BatsAtStair(scene, house);
        FaceOnStair(scene, house);
        HeadsInCell(scene, house);
    }

    // The teddy's music, which the Hunter brings up while the player carries it and the capture silences.
    private static void TeddyMusic(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var music = scene.CreateObject(TeddyMusicName);
        var source = music.AddComponent<AudioSource>();
        source.clip = Sounds.SoundLibrary.Get("teddyMusic");
        source.loop = true; source.playOnAwake = false; source.volume = 0f; source.spatialBlend = 0f;
        music.AddComponent<Game.Audio.fadeUpDownTeddyMusic>();
        if (hunter.root.GetComponent<EnemyAIVorla>() is { } brain) brain.teddyMusicHolder = music;
        if (house.gameController.GetComponent<Game.Days.endDay>() is { } end) end.teddyMusicHolder = music;
        if (house.gameController.GetComponent<Game.Days.playerCaughtUnderBed>() is { } bed) bed.teddyMusicHolder = music;
    }

    // She stands by the cradle facing the door (her picture shows its front to the room), see-through until her fade starts.
    private static void Pallith(Scene scene, HouseScene house)
    {
        var cradle = house.plan.Furniture("Vagga");
        var ghost = scene.CreateObject(Ghost);
        ghost.transform.position = cradle.At(FixtureBox.GhostByCradle);
        ghost.transform.eulerAngles = new Vector3(0f, cradle.YawAt(FixtureBox.GhostByCradle), 0f);
        var body = ghost.CreateChild("PallithTexture");
        var r = body.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Quad(new Vector3(0f, ChildFigure.Size.Y / 2f, 0f), ChildFigure.Size).Build("PallithBody");
        r.sharedMaterial = new Material(Material.Transparent, new Color(1f, 1f, 1f, 0f), "pallithBody") { mainTexture = ChildFigure.Paint() };
        var hair = ghost.CreateChild("PallithHair");
        var hr = hair.AddComponent<MeshRenderer>();
        // Her hair, grey as the rest of her, down from her head.
        hr.mesh = new MeshBuilder().Quad(new Vector3(0f, 1.62f, 0.02f), new Vector2(0.24f, 0.5f)).Build("PallithHair");
        hr.sharedMaterial = new Material(Material.Transparent, new Color(0.42f, 0.44f, 0.5f, 0f), "pallithHair");
        var mist = ghost.CreateChild("PallithMist");
        var mm = mist.AddComponent<MeshRenderer>();
        var puffs = new MeshBuilder();
        for (int i = 0; i < 5; i++) puffs.Quad(new Vector3(-0.4f + 0.2f * i, 0.15f + 0.05f * (i % 2), -0.05f), new Vector2(0.5f, 0.3f));
        mm.mesh = puffs.Build("PallithMist");
        mm.sharedMaterial = new Material(Material.Transparent, new Color(0.7f, 0.8f, 0.95f, 0.25f), "pallithMist");
        var fade = ghost.AddComponent<pallithAppear>();
        fade.pallithTexture = body; fade.pallithHairTexture = hair; fade.particleSys = mist;
        fade.fadeSpeed = GhostFadeSpeed;
        // Her strike, a lean towards the player, played at a tenth of its speed the whole time she shows, so
        // she sways (and, never at rest, is drawn with the room's light as it falls on her now).
        var clips = ghost.AddComponent<Animation>();
        var strike = new AnimationClip(animationSpeed.ClipName) { wrapMode = WrapMode.Loop }
            .Rotation("PallithTexture", (0f, Vector3.Zero), (0.5f, new Vector3(-6f, 0f, 0f)), (1f, Vector3.Zero))
            .Rotation("PallithHair", (0f, Vector3.Zero), (0.5f, new Vector3(-6f, 0f, 0f)), (1f, Vector3.Zero));
        clips.AddClip(strike);
        clips.clip = strike;
        clips.playAutomatically = true;
        ghost.AddComponent<animationSpeed>().pallith = ghost;
        ghost.SetActive(false);
        if (house.volumes.TryGetValue("TeddyInVagga", out var v) && v.GetComponent<teddyInVagga>() is { } bed) bed.pallith = ghost;
        if (house.volumes.TryGetValue("DeactivatePallith", out var door)) door.AddComponent<deactivatePallith>().pallith = ghost;
    }

    // The mannequin's own volume: the whole sewing room round it.
    private static void Mannequin(HouseScene house)
    {
        if (!house.objects.TryGetValue("ManikinDoll", out var doll)) return;
        var volume = doll.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1.5f, 0f);
        volume.size = new Vector3(5f, 3f, 6f);
        var turn = doll.AddComponent<manikinMove>();
        // The player starts switched off, where a search by name does not find him: set here instead.
        turn.player = house.player?.player.transform;
        turn.soundHolder = house.soundEffects;
        turn.gameController = house.gameController;
    }

    private static void BatsAtStair(Scene scene, HouseScene house)
    {
        if (!house.volumes.TryGetValue("TriggerBats", out var volume)) return;
        var holder = scene.CreateObject(Bats);
        holder.transform.position = new Vector3(-2.75f, HouseLevels.Attic + 2.2f, -4.8f);
        var flock = BatFlock(house, holder, "Attic");
        holder.AddComponent<destroyBats>().bats = flock;
        var byFloor = volume.AddComponent<TriggerBats>();
        byFloor.bats = flock; byFloor.triggerHolder = volume;
        var byPlayer = volume.AddComponent<resetFloorTrigger>();
        byPlayer.bats = flock; byPlayer.triggerHolder = volume;
    }

    /// <summary>Six bats circling on their own beats under <paramref name="holder"/>, switched off until something lets them fly.</summary>
    public static GameObject BatFlock(HouseScene house, GameObject holder, string zone)
    {
        var flock = holder.CreateChild(Flock);
        var clip = new AnimationClip("BatsFly") { wrapMode = WrapMode.Loop };
        for (int i = 0; i < 6; i++)
        {
            var bat = flock.CreateChild("Bat" + (i + 1));
            var at = new Vector3(-0.8f + 0.3f * i, 0.2f * (i % 3), -0.5f + 0.25f * (i % 4));
            bat.transform.localPosition = at;
            var br = bat.AddComponent<MeshRenderer>();
            br.mesh = new MeshBuilder().Box(Vector3.Zero, new(0.08f, 0.06f, 0.12f))
                .Box(new(-0.12f, 0.02f, 0f), new(0.18f, 0.01f, 0.1f), new Vector3(0f, 0f, 20f))
                .Box(new(0.12f, 0.02f, 0f), new(0.18f, 0.01f, 0.1f), new Vector3(0f, 0f, -20f)).Build("Bat");
            br.sharedMaterial = Bat;
            house.Zone(zone).Add(br);
            // Each circles and flutters on its own beat.
            clip.Position("Bat" + (i + 1), (0f, at), (0.5f, at + new Vector3(0.6f, 0.3f, 0.4f)), (1f, at + new Vector3(0f, -0.2f, 0.8f)), (1.5f, at + new Vector3(-0.6f, 0.3f, 0.4f)), (2f, at));
        }
        var anim = flock.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.clip = clip;
        anim.playAutomatically = true;
        flock.SetActive(false);
        return flock;
    }

    // Over the foot of the cellar stair, facing a player going down.
    private static void FaceOnStair(Scene scene, HouseScene house)
    {
        var holder = scene.CreateObject(FaceHolder);
        var face = HeadModel(scene, house, Face, holder.transform, new Vector3(-12f, HouseLevels.Basement + 2.2f, 11.5f), 180f, "CellarHall");
        face.SetActive(false);
        var scare = holder.AddComponent<MomHead>();
        scare.momFaceScare = face;
        if (house.volumes.TryGetValue("MomFaceTrigger", out var v)) v.AddComponent<MomFaceTrigger>().face = scare;
    }

    // A head that shows on the cell's back wall 5 s after the player comes in, gone a second later; and
    // the head picture on the screen while he is in the cell.
    private static void HeadsInCell(Scene scene, HouseScene house)
    {
        var holder = scene.CreateObject(HeadsHolder);
        var head = HeadModel(scene, house, FlyingHead, holder.transform, new Vector3(-10f, HouseLevels.Basement + 2f, -9.6f), 0f, "PrisonCell");
        head.SetActive(false);
        head.AddComponent<selfDestructMomFly>().head = head;
        holder.AddComponent<startMomHead>().head = head;
        holder.SetActive(false);
        if (house.volumes.TryGetValue("MomHeadTrigger", out var v))
        {
            var t = v.AddComponent<resetFloorTrigger>();
            t.bats = holder; t.triggerHolder = v;
        }

        var picture = DaysUi.Overlay(scene, HeadPicture, Color.white, 0.5f, 5, null, HeadPictures.Right());
        picture.anchorMin = picture.anchorMax = new Vector2(0f, 1f);
        picture.pivot = new Vector2(0f, 1f);
        picture.anchoredPosition = new Vector2(24f, -24f);
        picture.sizeDelta = new Vector2(120f, 150f);
        picture.raycastTarget = false;
        var look = picture.gameObject.AddComponent<movHead>();
        look.head = picture; look.headR = picture.texture; look.headL = HeadPictures.Left();
        picture.gameObject.SetActive(false);
        if (house.volumes.TryGetValue("HeadPictureVolume", out var cell)) cell.AddComponent<HeadPictureVolume>().picture = picture.gameObject;
    }

    // A pale head with hollow eyes.
    private static GameObject HeadModel(Scene scene, HouseScene house, string name, Transform parent, Vector3 at, float yaw, string zone)
    {
        var go = scene.CreateObject(name, parent);
        go.transform.position = at;
        go.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Sphere(Vector3.Zero, 0.22f, 12, 10).Build(name);
        r.sharedMaterial = Pale;
        house.Zone(zone).Add(r);
        var eyes = go.CreateChild("Eyes");
        var er = eyes.AddComponent<MeshRenderer>();
        er.mesh = new MeshBuilder().Sphere(new(-0.07f, 0.04f, 0.19f), 0.04f, 6, 4).Sphere(new(0.07f, 0.04f, 0.19f), 0.04f, 6, 4)
            .Box(new(0f, -0.1f, 0.2f), new(0.1f, 0.03f, 0.02f)).Build(name + "Eyes");
        er.sharedMaterial = Hollow;
        house.Zone(zone).Add(er);
        return go;
    }
}

/// <summary>The two pictures of the head on the screen: the same pale face, its eyes turned right or left.</summary>
internal static class HeadPictures
{
    private const int W = 96, H = 120;

    public static Texture2D Right() => Paint(1f, "HeadR");
    public static Texture2D Left() => Paint(-1f, "HeadL");

    private static Texture2D Paint(float look, string name)
    {
        var tex = new Texture2D(W, H, name) { repeat = false };
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                float dx = (x - W / 2f) / (W * 0.42f), dy = (y - H / 2f) / (H * 0.46f);
                float d = dx * dx + dy * dy;
                var c = d <= 1f ? new Color(0.82f, 0.79f, 0.74f, 1f) : new Color(0f, 0f, 0f, 0f);
                // Eye sockets, the pupils to one side, and a thin mouth.
                foreach (float ex in new[] { -0.38f, 0.38f })
                {
                    float sx = dx - ex, sy = dy + 0.2f;
                    if (sx * sx + sy * sy < 0.04f) c = new Color(0.15f, 0.12f, 0.12f, 1f);
                    float px = dx - ex - 0.1f * look;
                    if (px * px + sy * sy < 0.008f) c = new Color(0.9f, 0.9f, 0.85f, 1f);
                }
                if (MathF.Abs(dy - 0.45f) < 0.03f && MathF.Abs(dx) < 0.3f) c = new Color(0.2f, 0.05f, 0.05f, 1f);
                tex.SetPixel(x, y, c);
            }
        tex.Apply();
        return tex;
    }
}
