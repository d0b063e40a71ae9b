using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The common screen button: it acts once for every touch of the frame that is in its
/// <see cref="phase"/> and lies inside its own image, so two fingers lifted on it in one frame
/// act twice.
/// </summary>
public abstract class ReleaseButton : Behaviour
{
    /// <summary>The touch phase the button answers; a lift unless the button says otherwise.</summary>
    public TouchPhase phase = TouchPhase.Ended;
    private UIElement _image;

    protected override void Update()
    {
        var image = gameObject.GetComponentKept(ref _image);
        if (image == null) return;
        var input = Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase == phase && image.HitTest(t.position)) Act();
        }
    }

    /// <summary>What one touch on the button does.</summary>
    protected abstract void Act();
}
