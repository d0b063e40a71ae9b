/*
 * Starts the real "Scene", resizes the screen and compares the rectangle of each notice with those
 * of the hand's three buttons. Nothing is advanced or shown, as the layout can be read without the
 * notices being on screen.
 */
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Items;

/// <summary>The house's notices are read while playing: their words stay clear of the hand's buttons.</summary>
public class HandMessageLayoutTests
{
    private static readonly string[] LongNotices =
        { "ExtraLockOnDoorTextPicture", "ExtraDayText", "vorlaGoneText1Text", "vorlaGoneText2Text", "vorlaGoneText3Text", "vorlaGoneText4Text" };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_notice_does_not_run_under_a_button_of_the_hand(int width, int height)
    {
        var e = GameRun.Start("Scene", seed: 1);
        e.Screen.Resize(width, height);
        var hand = e.scene.FindAllByName("Main Camera").Select(o => o.GetComponent<pickUp>()).First(h => h != null);
        // Fields are found by type and by the prefix "Need", so a new notice named that way is
        // covered without a change here. One left unassigned makes the test throw.
        var notices = typeof(pickUp).GetFields()
            .Where(f => f.FieldType == typeof(GameObject) && f.Name.StartsWith("Need"))
            .Select(f => ((GameObject)f.GetValue(hand)!).GetComponent<UIText>())
            .Append(hand.CantopenDoorYetText.GetComponent<UIText>())
            .Concat(LongNotices.Select(n => e.scene.FindAllByName(n)[0].GetComponent<UIText>()))
            .ToList();
        var buttons = new[] { hand.dropObjectButton, hand.pickUpButton, hand.placeObjectButton }.Select(b => b.GetComponent<UIImage>()).ToList();
        // Centred words reach at most half the box, and a one-line message about half the reference width across.
        float k = height / ScreenInfo.ReferenceHeight;
        foreach (var t in notices)
        {
            var m = t.GetScreenRect();
            float half = MathF.Min(m.width / 2f, 330f * k);
            foreach (var b in buttons)
            {
                var r = b.GetScreenRect();
                // A notice fails only if it overlaps a button both across and in height; touching
                // edges count as apart.
                bool acrossWords = r.x < m.center.X + half && r.xMax > m.center.X - half;
                bool apart = m.yMax <= r.y || m.y >= r.yMax;
                Assert.True(!acrossWords || apart, $"At {width}×{height} {t.gameObject.name} ({m.y:0}–{m.yMax:0} px up) runs under {b.gameObject.name} ({r.y:0}–{r.yMax:0} px up).");
            }
        }
    }
}
