/*
 * Checks how played sounds turn into captions. One test asks the caption table directly; the
 * others go through Heard, which builds a scene with one listener and one door, plays a slam, runs
 * a frame and hands back the live captions. The mode goes into the settings before the engine is
 * built: 0 shows nothing, 1 gives words only, and 2 adds direction and nearness.
 */
using Creakhouse.Game.Common;
using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class CaptionTests
{
    [Theory]
    [InlineData("vorlaStepWood3", "Her footsteps")]
    [InlineData("vorlaStepGrus1", "Her footsteps")]
    [InlineData("vorlaCall17", "She calls out")]
    [InlineData("doorCreak2", "A door creaks open")]
    [InlineData("doorRattle", "A locked door rattles")]
    [InlineData("floorCreak1", "A floorboard creaks")]
    [InlineData("ObjectLjud", "Something falls")]
    [InlineData("bearTrap", "A trap snaps shut")]
    [InlineData("klockljud", "The clock chimes")]
    [InlineData("gunShot", "A gunshot")]
    [InlineData("maniacFootstepsFollow", "Heavy boots")]
    [InlineData("huntingMusic", null)]
    [InlineData("buttonclick", null)]
    [InlineData("roomTone2", null)]
    public void A_clip_is_captioned_in_the_words_of_its_kind(string clip, string words)
    {
        // The ?. lets a clip with no entry compare as null, which is what the music, click and
        // room tone rows expect.
        Assert.Equal(words, CaptionTable.For(clip)?.words);
    }

    private static Captions Heard(Vector3 at, int mode, float maxDistance = 30f)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt("ui.captions", mode);
        AudioSource source = null;
        Captions captions = null;
        var engine = EngineRun.WithScene(s =>
        {
            var ears = s.CreateObject("Ears");
            ears.AddComponent<AudioListener>();
            // Ears turned to face +x: their right is −z.
            ears.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            var door = s.CreateObject("Door");
            door.transform.position = at;
            source = door.AddComponent<AudioSource>();
            source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = maxDistance;
            captions = CaptionRig.Build(s);
        }, settings: settings);
        PlayerOptions.BindInterfaceSize(engine);
        // One frame passes first so that the scene is running when the slam starts; the frame
        // after it lets the captions pick the sound up.
        engine.Frames(1);
        source.PlayOneShot(SoundLibrary.Get("doorShut"));
        engine.Frames(1);
        return captions;
    }

    /// <summary>
    /// The ears sit at the origin facing +x, so (0, 0, −3) is to the right and (−12, 0, 0) is
    /// behind. Distance picks the nearness: 3 is close, 5 is near, 12 is far. At (1, 4, 0) the door
    /// is about 4.1 away, so near, and its height outweighs the single unit ahead.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0f, "ahead", "close")]
    [InlineData(0f, 0f, -3f, "right", "close")]
    [InlineData(0f, 0f, 5f, "left", "near")]
    [InlineData(-12f, 0f, 0f, "behind", "far")]
    [InlineData(1f, 4f, 0f, "above", "near")]
    [InlineData(1f, -4f, 0f, "below", "near")]
    public void With_direction_a_caption_says_where_from_the_ears_and_how_near(float x, float y, float z, string direction, string nearness)
    {
        // The lines are keyed by the caption's own name, doorShuts, which differs from the clip
        // name doorShut.
        var line = Heard(new Vector3(x, y, z), mode: 2).shown["doorShuts"];
        Assert.Equal("A door slams shut", line.words);
        Assert.Equal(direction, line.direction);
        Assert.Equal(nearness, line.nearness);
    }

    [Fact]
    public void Plain_captions_have_words_only_and_off_or_beyond_hearing_have_none()
    {
        var plain = Heard(new Vector3(0, 0, 5), mode: 1);
        Assert.Equal("A door slams shut", plain.texts[0].text);
        Assert.True(plain.plates[0].enabled);
        Assert.Equal(0, Heard(new Vector3(0, 0, 5), mode: 0).shown.Count);
        // Heard gives the door a maximum distance of 30, so at 31 it is just out of hearing and
        // gets no caption.
        Assert.Equal(0, Heard(new Vector3(0, 0, 31), mode: 2).shown.Count);
    }

    [Fact]
    public void Captions_grow_with_the_interface_scale()
    {
        var captions = Heard(new Vector3(0, 0, 5), mode: 1);
        float at100 = captions.texts[0].fontSize * captions.texts[0].pixelScale;
        captions.engine.Settings.SetInt("ui.scale", 200);
        captions.engine.Frames(1);
        // The drawn size is the product of both values, so the check holds whichever of them takes
        // up the scale.
        Assert.Equal(2f * at100, captions.texts[0].fontSize * captions.texts[0].pixelScale, 3);
        Assert.Equal(2f * 40f * captions.engine.Screen.scale, captions.plates[0].GetScreenRect().height, 3);
    }
}
