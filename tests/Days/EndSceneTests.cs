/*
 * Runs the ending and several small components for a few frames and reads the state they leave.
 * The first test starts the real ending scene; the others build scenes with only the objects that
 * a component needs and hand it its references in the setup. Those tests step at least one frame
 * before judging, so that the component has started. Where timing matters, the clock is then
 * advanced to just before and just after the expected moment.
 */
using Creakhouse.Game.Content;
using Creakhouse.Game.Days;
using Creakhouse.Platform;
using Platform = Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Days;

/// <summary>The ending's choice and its fog, and the small components of the scenes round it.</summary>
public class EndSceneTests
{
    /// <summary>
    /// GetInt gives 0 for a missing key, so the value alone cannot tell "never stored" from "stored
    /// as 0". HasKey settles that, and shows that the ending only read the setting.
    /// </summary>
    [Fact]
    public void Without_a_stored_teddy_value_the_first_ending_plays()
    {
        var e = GameRun.Start(GameContent.EndSceneName);
        Assert.Equal(0, e.Settings.GetInt("teddyInPlace"));
        Assert.False(e.Settings.HasKey("teddyInPlace"), "The ending stored a teddy value it only reads.");
        var ending = e.scene.FindAllByName("EndSceneController")[0].GetComponent<startEndScene>();
        Assert.True(ending.cam1.activeSelf && ending.vorla1.activeSelf && !ending.cam2.activeSelf && !ending.vorla2.activeSelf,
            "A missing teddy value did not show the first ending's camera and figure alone.");
    }

    /// <summary>
    /// One frame runs with the flag down before the distance is set, so the next frame is the first
    /// on which the fog can move. From −2, 0 or 0.1 it must land on exactly 0 and clear the flag;
    /// the ten frames after that show that it stays there.
    /// </summary>
    [Theory]
    [InlineData(-2f)]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void Fog_that_starts_at_or_near_nothing_stops_at_0_on_the_first_frame(float start)
    {
        startEndScene ending = null;
        var e = EngineRun.WithScene(s => ending = s.CreateObject("Ending").AddComponent<startEndScene>());
        e.Frame(EngineRun.FrameTime);
        var air = RenderSettings.Of(e.scene);
        air.fogEndDistance = start;
        ending.fog = true;
        e.Frame(EngineRun.FrameTime);
        Assert.True(!ending.fog && air.fogEndDistance == 0f, $"From {start} the fog ended at {air.fogEndDistance} with the flag {ending.fog}.");
        e.Frames(10);
        Assert.Equal(0f, air.fogEndDistance);
    }

    /// <summary>
    /// Game time runs at 0.13 of the time advanced, so 5 s of it take 5 / 0.13, about 38.5 s. The
    /// two checks stand on either side: 38.3 s gives about 4.98 s of game time, and 38.6 s about
    /// 5.02 s.
    /// </summary>
    [Fact]
    public void The_slow_motion_opener_runs_5_s_of_game_time_at_0_13_then_hands_to_the_second_camera()
    {
        GameObject cam1 = null, cam2 = null;
        var e = EngineRun.WithScene(s =>
        {
            cam1 = s.CreateObject("Cam1");
            cam2 = s.CreateObject("Cam2");
            cam2.SetActive(false);
            var t = s.CreateObject("Trailer").AddComponent<StartTrailer>();
            t.Cam1 = cam1; t.Cam2 = cam2;
        });
        e.Frame(EngineRun.FrameTime);
        Assert.Equal(0.13f, e.Time.timeScale);
        e.Advance(38.3f);
        Assert.True(e.Time.timeScale == 0.13f && cam1.activeSelf && !cam2.activeSelf, "The slow motion ended before 5 s of game time (about 38.5 s).");
        e.Advance(0.3f);
        Assert.True(e.Time.timeScale == 1f && !cam1.activeSelf && cam2.activeSelf, "After 5 s of game time the opener did not return to full speed on the second camera.");
    }

    [Fact]
    public void An_object_kept_across_loads_stays_through_every_later_scene_change()
    {
        var e = new Engine(null, 0);
        e.Log.Sink = static _ => { };
        e.RegisterScene("A", 0, s => { s.CreateObject("Keeper").AddComponent<gameOverScenes>(); s.CreateObject("Other"); });
        e.RegisterScene("B", 1, s => s.CreateObject("InB"));
        e.LoadSceneNow("A");
        e.Frame(EngineRun.FrameTime);
        var keeper = e.scene.FindAllByName("Keeper")[0];
        // Going back to A runs its setup again and creates another Keeper. The check after the
        // loop therefore asks that the first one is among the objects of that name, not that it is
        // alone.
        foreach (var next in new[] { "B", "A", "B" })
        {
            e.LoadScene(next);
            e.Frame(EngineRun.FrameTime);
            Assert.Equal(next, e.scene.name);
            Assert.False(keeper.IsDestroyed, $"The kept object was lost when \"{next}\" loaded.");
        }
        Assert.Contains(keeper, e.scene.FindAllByName("Keeper"));
        // Shows that the loads do clear ordinary objects, so the keeper stayed because of its
        // component and not because nothing was removed.
        Assert.Empty(e.scene.FindAllByName("Other"));
    }

    [Fact]
    public void The_end_music_starts_only_when_asked()
    {
        AudioSource source = null; playEndMusic music = null;
        // 4800 samples at 48000 a second last 0.1 s, so isPlaying is read straight after play(),
        // with no frame between.
        var clip = AudioClip.Create("EndTune", new float[4800], 1, 48000);
        var e = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Music");
            source = go.AddComponent<AudioSource>();
            // With playOnAwake off, a sound in the first three frames could not come from the
            // source starting itself.
            source.clip = clip; source.playOnAwake = false;
            music = go.AddComponent<playEndMusic>();
        });
        e.Frames(3);
        Assert.False(source.isPlaying, "The music started with its scene.");
        music.play();
        Assert.True(source.isPlaying && source.clip.name == "EndTune", "Asked to play, the music's own source did not start its clip.");
    }

    [Fact]
    public void The_book_camera_plays_its_clip_at_half_speed()
    {
        Platform.Animation clips = null;
        var e = EngineRun.WithScene(s =>
        {
            var cam = s.CreateObject("BookCamera");
            cam.CreateChild("Eye");
            clips = cam.AddComponent<Platform.Animation>();
            // The other clip is added first, so a component that merely played the first clip
            // would fail.
            foreach (var name in new[] { "Other", "EndBookCamera" })
                clips.AddClip(new AnimationClip(name) { length = 4f }.Position("Eye", (0f, System.Numerics.Vector3.Zero), (4f, System.Numerics.Vector3.One)));
            s.CreateObject("Speed").AddComponent<animationSpeed1>().CameraAnim = cam;
        });
        e.Frame(EngineRun.FrameTime);
        Assert.True(clips.IsPlaying("EndBookCamera") && !clips.IsPlaying("Other"), "The book camera's clip is not the one playing.");
        Assert.Equal(0.5f, clips["EndBookCamera"].speed);
        // One second at speed 0.5 moves the clip to about 0.5 s; the range below leaves room for
        // whole frames.
        e.Advance(1f);
        Assert.InRange(clips["EndBookCamera"].time, 0.45f, 0.55f);
    }
}
