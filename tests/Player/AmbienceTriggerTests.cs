/*
 * Checks the sound scripts that react when a tagged mover walks into a trigger volume. Walkway
 * builds the floor, the volume and the player; each test then adds the script under test to the
 * volume, links its sound objects and calls WalkTo. The result is read from active flags, the
 * count of playing voices or an emitter's volume, often after extra time for a fade to finish.
 * Scripts and tags must be in place before the walk, since entering is what sets them off.
 */
using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

public class AmbienceTriggerTests
{
    // A mover tagged "Player" that walks through a volume at z 4 … 6 and back.
    private static (Engine e, CharacterController mover, GameObject volume) Walkway()
    {
        CharacterController cc = null; GameObject vol = null;
        var e = EngineRun.WithScene(s =>
        {
            var floor = s.CreateObject("Floor"); floor.transform.position = new Vector3(0, -0.5f, 0);
            // Centred at y -0.5 and 1 m thick, the floor has its top at 0, where the controller's
            // feet are too: a height of 1.8 around a centre at 0.9.
            floor.AddComponent<BoxCollider>().size = new Vector3(40, 1, 40);
            vol = s.CreateObject("Volume"); vol.transform.position = new Vector3(0, 1, 5);
            var box = vol.AddComponent<BoxCollider>(); box.size = new Vector3(4, 2, 2); box.isTrigger = true;
            var p = s.CreateObject("Player"); p.tag = "Player";
            cc = p.AddComponent<CharacterController>(); cc.height = 1.8f; cc.radius = 0.3f; cc.center = new Vector3(0, 0.9f, 0);
        });
        e.Frames(1);
        return (e, cc, vol);
    }

    /// <summary>
    /// Steps at most 0.1 m a frame towards z in either direction and gives up after 300 frames. The
    /// until test runs before each step, so the walk stops on the frame its condition is first
    /// seen; with no until, null differs from true and the walk simply goes on.
    /// </summary>
    private static void WalkTo(Engine e, CharacterController cc, float z, Func<bool> until = null)
    {
        for (int i = 0; i < 300 && MathF.Abs(cc.transform.position.Z - z) > 0.05f && until?.Invoke() != true; i++)
        {
            float step = Math.Clamp(z - cc.transform.position.Z, -0.1f, 0.1f);
            cc.Move(new Vector3(0, -0.05f, step));
            e.Frames(1);
        }
    }

    [Fact]
    public void Forest_sounds_go_off_30_seconds_after_the_first_of_two_entries()
    {
        var (e, cc, vol) = Walkway();
        var forest = e.scene.CreateObject("ForestSound");
        forest.SetActive(false);
        vol.AddComponent<triggerForestSound>().soundHolder = forest;

        // Stopping as soon as the sounds come on makes the time read below the moment of the first
        // entry, not of the arrival at z 5.
        WalkTo(e, cc, 5f, () => forest.activeSelf);
        Assert.True(forest.activeSelf, "walking in switches the forest sounds on");
        float first = e.Time.time;
        WalkTo(e, cc, 0f);
        // The wait puts the second entry more than 10 s after the first. Were it to restart the 30
        // s, the sounds would go off after more than 40 s and miss the range checked at the end.
        e.Advance(10f);
        WalkTo(e, cc, 5f);
        e.AdvanceUntil(() => !forest.activeSelf, 40f);
        Assert.InRange(e.Time.time - first, 29.95f, 30.1f);
    }

    [Fact]
    public void The_landing_volume_comes_on_when_the_player_walks_into_the_doorway()
    {
        var (e, cc, vol) = Walkway();
        var landing = e.scene.CreateObject("LandSoundTrigger");
        landing.SetActive(false);
        vol.AddComponent<fadeBGsoundsBR>().landSoundTrigger = landing;
        WalkTo(e, cc, 5f);
        Assert.True(landing.activeSelf);
    }

    [Theory]
    [InlineData("golv", 1)]
    [InlineData("Player", 0)]
    public void The_board_landing_volume_sounds_only_for_a_board(string tag, int sounds)
    {
        var (e, cc, vol) = Walkway();
        cc.gameObject.tag = tag;
        vol.AddComponent<AudioSource>().playOnAwake = false;
        // 2000 samples at 22050 a second last only about 0.09 s. The walk below therefore stops
        // once a voice is heard, before the clip can end and drop out of the count; for the Player
        // tag it runs to its end.
        vol.AddComponent<onlySound>().ObjectLjud = AudioClip.Create("thud", new float[2000], 1, 22050);
        int before = e.Audio.ActiveVoices;
        WalkTo(e, cc, 5f, () => e.Audio.ActiveVoices > before);
        Assert.Equal(sounds, e.Audio.ActiveVoices - before);
    }

    /// <summary>
    /// The source and its starting volume are in place before T is added, and tests later read the
    /// level through the behaviour's emitter.
    /// </summary>
    private static T Layer<T>(Engine e, string name, float volume) where T : Behaviour, new()
    {
        var go = e.scene.CreateObject(name);
        var src = go.AddComponent<AudioSource>();
        src.volume = volume;
        return go.AddComponent<T>();
    }

    [Fact]
    public void Walking_through_a_doorway_cross_fades_the_room_tones()
    {
        var (e, cc, vol) = Walkway();
        // The two layers start at opposite ends, one at RestVolume and one silent, so the check
        // after the fade shows that both were moved and that they swapped levels.
        var from = Layer<backgroundSound>(e, "RoomToneHouse", backgroundSound.RestVolume);
        var to = Layer<backgroundSound>(e, "RoomToneCellar", 0f);
        var fade = vol.AddComponent<fadeBGsounds>();
        fade.Sound1 = from.gameObject; fade.Sound2 = to.gameObject;
        WalkTo(e, cc, 5f);
        e.Advance(1f);
        Assert.Equal(0f, from.emitter.volume, 3);
        Assert.Equal(backgroundSound.RestVolume, to.emitter.volume, 3);
    }

    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0.15f)]
    public void Night_volumes_raise_or_lower_the_night_sounds(bool high, float level)
    {
        var (e, cc, vol) = Walkway();
        // Starting at 0.3, between the two targets of 0.4 and 0.15, makes a rise and a fall
        // equally visible.
        var night = Layer<FadeNightSound>(e, "NightSound", 0.3f);
        e.Frames(1);
        // Written after a first frame, so that whatever the behaviour does in that frame cannot
        // come later and overwrite it.
        night.gameStart = false;
        if (high) vol.AddComponent<TriggerNightSoundHigh>().nightSoundHolder = night.gameObject;
        else vol.AddComponent<TriggerNightSoundLow>().nightSoundHolder = night.gameObject;
        WalkTo(e, cc, 5f);
        e.Advance(2f);
        Assert.Equal(level, night.emitter.volume, 3);
    }

    [Fact]
    public void Other_tags_walking_in_change_no_sound()
    {
        var (e, cc, vol) = Walkway();
        // The same walk and script as in the cross-fade test, but with another tag, so an
        // unchanged volume can be put down to the tag.
        cc.gameObject.tag = "vorla";
        var from = Layer<backgroundSound>(e, "RoomToneHouse", backgroundSound.RestVolume);
        var fade = vol.AddComponent<fadeBGsounds>();
        fade.Sound1 = from.gameObject;
        WalkTo(e, cc, 5f);
        e.Advance(1f);
        Assert.Equal(backgroundSound.RestVolume, from.emitter.volume, 3);
    }
}
