/*
 * Checks how the stored sensitivity and the mouse axes turn the player's body and tilt his head.
 * Build stores a sensitivity, binds it and makes the chain of body, head and camera; each test
 * then holds an axis, runs frames and reads the angles.
 */
using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

/// <summary>
/// The settings are bound through a static call and so outlive one test; sharing a collection keeps
/// xUnit from running these classes side by side.
/// </summary>
[Collection(ProcessState.Name)]
public class LookControlTests
{
    private sealed class Rig
    {
        public Engine e;
        public Transform body, head;
        public CameraFollowExample look;
        public GameObject playerActive;
    }

    // Body, head under it and the camera under the head, with a stored sensitivity.
    private static Rig Build(int stored)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(SettingsKeys.slideData, stored);
        saveSensitivityData.Bind(settings);
        var r = new Rig();
        r.e = EngineRun.WithScene(s =>
        {
            var body = s.CreateObject("Player");
            var head = body.CreateChild("Head");
            var cam = head.CreateChild("Main Camera");
            r.playerActive = s.CreateObject("PlayerActive");
            r.look = cam.AddComponent<CameraFollowExample>();
            r.look.player = body.transform;
            r.look.playerHead = head.transform;
            r.look.playerActive = r.playerActive;
            r.body = body.transform; r.head = head.transform;
        }, settings: settings);
        // A frame of zero length lets the components start without any turning.
        r.e.Frame(0f);
        return r;
    }

    /// <summary>
    /// Angles below zero read back as just under 360, so 358.8 becomes -1.2.
    /// </summary>
    private static float SignedYaw(Transform t) { float y = t.eulerAngles.Y; return y > 180f ? y - 360f : y; }
    private static float SignedPitch(Transform t) { float x = t.localEulerAngles.X; return x > 180f ? x - 360f : x; }

    /// <summary>
    /// Six frames are 0.1 s, and each unit of sensitivity is 1.2° a second: 300 gives 360° a
    /// second, so 36°. The limits work out as 600 to 72° and 10 to 1.2°.
    /// </summary>
    [Theory]
    [InlineData(150, 18f)]      // the default: 180° a second
    [InlineData(300, 36f)]
    [InlineData(0, 18f)]        // never set: 150
    [InlineData(100000, 72f)]   // far above the slider's range: as its top, 600
    [InlineData(-150, 1.2f)]    // below the range: as its bottom, 10, and never the other way round
    public void A_tenth_of_a_second_of_full_mouse_x_turns_the_body_by_the_sensitivity(int stored, float degrees)
    {
        var r = Build(stored);
        r.e.Input.OverrideAxis("Mouse X", 1f);
        r.e.Frames(6);
        Assert.Equal(degrees, SignedYaw(r.body), 1);
    }

    [Theory]
    [InlineData(1f, -80f)]
    [InlineData(-1f, 80f)]
    public void Looking_up_or_down_stops_at_80_degrees(float mouseY, float pitch)
    {
        var r = Build(150);
        r.e.Input.OverrideAxis("Mouse Y", mouseY);
        r.e.Advance(3f);
        Assert.Equal(pitch, SignedPitch(r.head), 2);
        // The head's pitch and rotationx have opposite signs: looking up is -80 on the transform
        // and +80 here.
        Assert.Equal(-pitch, r.look.rotationx, 2);
    }

    [Fact]
    public void With_the_player_inactive_the_camera_turns_but_does_not_tilt()
    {
        var r = Build(150);
        r.playerActive.SetActive(false);
        r.e.Input.OverrideAxis("Mouse Y", 1f);
        r.e.Input.OverrideAxis("Mouse X", 1f);
        r.e.Advance(0.25f);
        Assert.Equal(0f, r.look.rotationx);
        // A quarter of a second at 180° a second, compared to the whole degree.
        Assert.Equal(45f, SignedYaw(r.body), 0);
    }
}
