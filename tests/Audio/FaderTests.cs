/*
 * Pins the speed, resting level and flags of the components that fade looping sounds, plus a few
 * that pause, click or clear the fog. Most tests call Layer, which puts one component and one
 * emitter on an object and runs a frame so that start-up work is done. They then set a flag or
 * call a method, and read the volume twice: after ten frames to measure the rate, and after a
 * longer stretch to check where the fade ends.
 */
using Creakhouse.Game.Audio;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Audio;

public class FaderTests
{
    private const float Dt = EngineRun.FrameTime;

    /// <summary>A scene with one fader on an object with a looping emitter at <paramref name="volume"/>.</summary>
    private static (Engine engine, T fader, AudioSource emitter) Layer<T>(float volume = 0f) where T : Behaviour, new()
    {
        T fader = null;
        AudioSource emitter = null;
        var engine = EngineRun.WithScene(s =>
        {
            var go = s.CreateObject("Layer");
            fader = go.AddComponent<T>();
            emitter = go.AddComponent<AudioSource>();
            emitter.clip = AudioMeter.Tone(1f); emitter.loop = true; emitter.volume = volume;
        });
        engine.Frames(1);
        return (engine, fader, emitter);
    }

    [Fact]
    public void A_room_tone_fades_up_at_three_tenths_a_second_and_rests_at_one_tenth()
    {
        var (engine, bg, e) = Layer<backgroundSound>();
        bg.fadeUp = true;
        engine.Frames(10);
        // Ten frames must stay short of the resting level for this to measure the rate. At 0.3 a
        // second, 0.1 is reached in a third of a second, which the next half second covers.
        Assert.Equal(0.3f * 10 * Dt, e.volume, 4);
        engine.Advance(0.5f);
        Assert.Equal(0.1f, e.volume);
        Assert.False(bg.fadeUp, "the fade-up ends at its resting level");
    }

    [Fact]
    public void A_room_tone_fades_down_to_silence_and_the_fade_ends_there()
    {
        var (engine, bg, e) = Layer<backgroundSound>(0.1f);
        bg.fadeDown = true;
        engine.Frames(10);
        Assert.Equal(0.1f - 0.3f * 10 * Dt, e.volume, 4);
        engine.Advance(0.5f);
        Assert.Equal(0f, e.volume);
        Assert.False(bg.fadeDown, "with the volume kept at 0 the fade-down always ends");
    }

    [Fact]
    public void A_room_tone_told_to_fade_both_ways_in_one_frame_fades_up()
    {
        var (engine, bg, e) = Layer<backgroundSound>();
        bg.fadeUp = true; bg.fadeDown = true;
        engine.Frames(1);
        // Up wins when both flags are set. The fade-down is cleared, not postponed, so the layer
        // stays at 0.1 afterwards.
        Assert.False(bg.fadeDown, "a pending fade-up clears the fade-down");
        engine.Advance(0.5f);
        Assert.Equal(0.1f, e.volume);
    }

    [Fact]
    public void The_night_layer_creeps_in_at_the_start_then_moves_between_high_and_low()
    {
        var (engine, night, e) = Layer<FadeNightSound>();
        Assert.True(night.gameStart, "the night layer starts creeping in with its scene");
        engine.Advance(1f);
        // The creep runs at 0.05 a second. The margin of 0.002 takes in the frame that Layer has
        // already run.
        Assert.InRange(e.volume, 0.05f - 0.002f, 0.05f + 0.002f);
        // From silence, 0.4 takes 8 seconds at 0.05 a second, and about 9 have passed by now.
        engine.Advance(8f);
        Assert.Equal(0.4f, e.volume);
        Assert.False(night.gameStart);

        night.fadeDown();
        engine.Frames(10);
        Assert.Equal(0.4f - 0.4f * 10 * Dt, e.volume, 3);
        // The drop from 0.4 to 0.15 takes 0.625 seconds at 0.4 a second, so the fade is over and
        // its flag cleared within this second.
        engine.Advance(1f);
        Assert.Equal(0.15f, e.volume);
        Assert.False(night.soundLow);

        night.fadeUp();
        engine.Advance(1f);
        Assert.Equal(0.4f, e.volume);
        Assert.False(night.soundHigh);
    }

    [Fact]
    public void The_night_layer_told_to_go_low_above_its_high_level_waits_and_keeps_high_cleared()
    {
        var (engine, night, e) = Layer<FadeNightSound>();
        // The opening creep is switched off so that it can't move the volume set on the next line.
        night.gameStart = false;
        e.volume = 0.8f;
        night.soundLow = true; night.soundHigh = true;
        engine.Advance(1f);
        Assert.Equal(0.8f, e.volume);
        Assert.True(night.soundLow, "the low fade waits while the volume is above 0.4");
        Assert.False(night.soundHigh, "a waiting low fade keeps the high fade cleared");
    }

    [Fact]
    public void The_music_fades_out_while_she_hunts_and_comes_back_after()
    {
        var (engine, music, e) = Layer<fadeMusic>(0.3f);
        e.Play();
        music.momHunting = true;
        engine.Frames(10);
        Assert.Equal(0.3f - 0.2f * 10 * Dt, e.volume, 4);
        // Fading 0.3 at 0.2 a second takes 1.5 seconds. On silence stopFade is set and playMusic
        // cleared, and the return after the hunt starts from that state.
        engine.Advance(1.6f);
        Assert.Equal(0f, e.volume);
        Assert.True(music.stopFade);
        Assert.False(music.playMusic);

        music.momHunting = false;
        engine.Frames(2);
        Assert.True(music.musicOn && e.isPlaying, "the music starts again when the hunt ends");
        // The music must climb back to 0.3, the level the emitter had before the hunt, within
        // these two seconds.
        engine.Advance(2f);
        Assert.Equal(0.3f, e.volume);
        Assert.False(music.stopFade);
    }

    [Fact]
    public void The_crickets_wait_seven_seconds_then_rise_two_tenths_a_second()
    {
        var (engine, crickets, e) = Layer<fadecrickers>();
        engine.Advance(6.9f);
        Assert.False(crickets.startFade);
        Assert.Equal(0f, e.volume);
        engine.Advance(0.2f);
        Assert.True(crickets.startFade);
        engine.Advance(1f);
        // The fade began at 7 seconds, a little over 0.1 seconds before this stretch, so about 1.1
        // seconds at 0.2 a second gives roughly 0.22.
        Assert.InRange(e.volume, 0.2f, 0.24f);
        engine.Advance(6f);
        Assert.Equal(1f, e.volume);
    }

    [Fact]
    public void Menu_music_plays_from_its_start_and_steps_once_per_call()
    {
        var (engine, music, e) = Layer<PlayMusic>(0.5f);
        Assert.True(e.isPlaying, "the menu music starts with its scene");
        music.fadeUp();
        // No frame runs between the calls, so the change comes from the call itself: each one
        // moves the volume by 0.2 times a single frame's time. A caller has to repeat it every
        // frame to get a fade.
        Assert.Equal(0.5f + 0.2f * Dt, e.volume, 5);
        music.fadeDown(); music.fadeDown();
        Assert.Equal(0.5f - 0.2f * Dt, e.volume, 5);
        music.stopAudio();
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void Stopping_all_sound_pauses_the_listener_and_a_menu_scene_clears_it()
    {
        var (engine, stop, _) = Layer<StopAllSound>();
        stop.stopSounds();
        Assert.True(engine.Audio.ListenerPause);
        stop.startSounds();
        Assert.False(engine.Audio.ListenerPause);

        // All three values are spoiled by hand, as if left over from a paused game. The menu
        // component must restore them on its first frame, even though the time scale is 0.
        engine.Audio.ListenerPause = true; engine.Audio.ListenerVolume = 0.2f; engine.Time.timeScale = 0f;
        engine.scene.CreateObject("Menu sounds").AddComponent<soundEffectsMenu>();
        engine.Frames(1);
        Assert.False(engine.Audio.ListenerPause);
        Assert.Equal(1f, engine.Audio.ListenerVolume);
        Assert.Equal(1f, engine.Time.timeScale);
    }

    [Fact]
    public void A_menu_click_is_heard_while_the_game_is_paused()
    {
        var (engine, menu, e) = Layer<soundEffectsMenu>(1f);
        menu.knappLjud = AudioMeter.Tone(0.1f);
        var meter = AudioMeter.On(engine);
        // Game time stands still from here, so the click is heard only if the mix keeps running on
        // its own time.
        engine.Time.timeScale = 0f;
        menu.buttonClick();
        engine.Advance(0.1f);
        Assert.True(meter.Energy > 1, "a click in a paused game should be heard");
    }

    [Fact]
    public void Switching_the_end_sound_on_clears_the_fog()
    {
        var engine = EngineRun.WithScene(s =>
        {
            RenderSettings.Of(s).fog = true;
            var go = s.CreateObject("EndSound");
            go.AddComponent<endSound>();
            // The object is switched off while the scene is being built, so the fog must survive
            // until it is switched on.
            go.SetActive(false);
        });
        Assert.True(RenderSettings.Of(engine.scene).fog);
        engine.scene.AllObjects.First(o => o.name == "EndSound").SetActive(true);
        // No frame runs after the activation, so the fog has to be cleared by the activation
        // itself.
        Assert.False(RenderSettings.Of(engine.scene).fog, "the end sound's object switches the fog off");
    }
    [Fact]
    public void The_teddy_music_rises_to_seven_tenths_while_the_teddy_is_about_and_sinks_to_silence_after()
    {
        var (engine, teddy, e) = Layer<fadeUpDownTeddyMusic>();
        teddy.startFade = true;
        engine.Frames(10);
        Assert.True(e.isPlaying, "the teddy music plays as soon as it starts rising");
        Assert.Equal(0.2f * 10 * Dt, e.volume, 4);
        // Rising to 0.7 at 0.2 a second takes 3.5 seconds.
        engine.Advance(4f);
        Assert.Equal(0.7f, e.volume);
        Assert.True(teddy.musicOn);

        teddy.startFade = false;
        engine.Frames(10);
        Assert.Equal(0.7f - 0.1f * 10 * Dt, e.volume, 4);
        Assert.False(teddy.musicOn);
        // Sinking runs at half the rising speed: 0.7 at 0.1 a second takes 7 seconds, and the ten
        // frames above give the slack.
        engine.Advance(7f);
        Assert.Equal(0f, e.volume);
        Assert.False(e.isPlaying, "at silence the teddy music stops");
    }

    [Fact]
    public void A_capture_sinks_the_teddy_music_slowly_even_while_the_teddy_is_about()
    {
        var (engine, teddy, e) = Layer<fadeUpDownTeddyMusic>();
        teddy.startFade = true;
        engine.Advance(4f);
        // startFade is still true here, so this shows that a capture overrides it. The rate halves
        // again to 0.05 a second, which makes 14 seconds from 0.7 to silence.
        teddy.playerCaught = true;
        engine.Frames(10);
        Assert.Equal(0.7f - 0.05f * 10 * Dt, e.volume, 4);
        engine.Advance(14f);
        Assert.Equal(0f, e.volume);
        Assert.False(e.isPlaying);
        Assert.False(teddy.startFade, "reaching silence clears the Hunter's request");
    }
}
