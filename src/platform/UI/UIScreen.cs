namespace Creakhouse.Platform;

/// <summary>
/// Marks a group of screen UI (a menu page, a pause screen) as one screen that the keyboard and
/// a pad move through: while it is shown its buttons, sliders and lists take the focus
/// (<see cref="UINavigator"/>). Nothing outside a shown screen is ever focused, so the play view's
/// own buttons stay out of it.
/// </summary>
public sealed class UIScreen : Behaviour
{
    /// <summary>What takes the focus when the screen comes up (unset: the element bound to the submit action, else the top left one).</summary>
    public UIElement firstFocus;
    /// <summary>Where the focus was when another screen took over, so coming back returns there.</summary>
    public UIElement lastFocus { get; internal set; }
    internal long shownAt;

    protected internal override void OnEnable() => engine?.Input.navigation.Shown(this);
    protected internal override void OnDisable() => engine?.Input.navigation.Hidden(this);
}
