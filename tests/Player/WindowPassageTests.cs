/*
 * Checks the climb through a window in both directions. The test builds a window with its camera
 * rig and two landing points, starts the climb, and looks just before and just after its end to
 * see who is switched on and where the player stands.
 */
using System.Numerics;
using Creakhouse.Game.Player;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Player;

public class WindowPassageTests
{
    [Theory]
    [InlineData(true, 2.1f, 180f)]
    [InlineData(false, 1.75f, 0f)]
    public void The_player_is_away_while_the_climb_plays_then_stands_on_the_other_side(bool outwards, float seconds, float yaw)
    {
        PlayerWindowController w = null; GameObject player = null, cam = null, button = null;
        var e = EngineRun.WithScene(s =>
        {
            player = s.CreateObject("Player");
            cam = s.CreateObject("Cam");
            var anim = cam.AddComponent<Creakhouse.Platform.Animation>();
            // The clip has no keys, only a length, and that length is what sets how long the
            // player is away.
            anim.AddClip(new AnimationClip(outwards ? PlayerWindowController.OutClip : PlayerWindowController.InClip) { length = seconds });
            cam.SetActive(false);
            button = s.CreateObject("CrouchButton");
            // Hidden beforehand, so that its return after the climb can be seen.
            button.SetActive(false);
            var outPos = s.CreateObject("Out"); outPos.transform.position = new Vector3(-16, 0, -4);
            var inPos = s.CreateObject("In"); inPos.transform.position = new Vector3(-12, 0, -4);
            w = s.CreateObject("PassageWindow").AddComponent<PlayerWindowController>();
            w.player = player; w.camIndoor = cam; w.camOutdoor = cam; w.crouchButton = button;
            w.PlayerOutPos = outPos.transform; w.PlayerInPos = inPos.transform;
        });
        e.Frames(1);
        if (outwards) w.jumpOut(); else w.jumpIn();
        Assert.False(player.activeSelf, "the player is switched off during the climb");
        Assert.True(cam.activeSelf && cam.GetComponent<Creakhouse.Platform.Animation>().isPlaying, "the camera rig plays the climb");
        // Stops 0.1 s short of the end; the next advance goes 0.1 s past it, which pins the return
        // to the clip's length.
        e.Advance(seconds - 0.1f);
        Assert.False(player.activeSelf, "the player stays away until the climb is over");
        e.Advance(0.2f);
        Assert.True(player.activeSelf && !cam.activeSelf && button.activeSelf, "after the climb the player is back, the rig off and the crouch button shown");
        // He began at the origin, so either x shows that he was moved to the landing point of his
        // direction.
        Assert.Equal(outwards ? -16f : -12f, player.transform.position.X, 3);
        Assert.Equal(yaw, player.transform.eulerAngles.Y, 2);
    }
}
