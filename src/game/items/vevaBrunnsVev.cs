using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The crank button: a finger resting on it cranks the winch, lifting the finger off it stops. A
/// finger that slides about changes nothing, so cranking goes on until it is lifted.
/// </summary>
public sealed class vevaBrunnsVev : Behaviour
{
    public GameObject brunnsVevScriptHolder, brunnsLjud;

    protected override void Update()
    {
        var image = GetComponent<UIElement>();
        if (image == null) return;
        var input = Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (!image.HitTest(touch.position)) continue;
            var winch = brunnsVevScriptHolder.GetComponentIfAlive<playerVevar>();
            if (touch.phase == TouchPhase.Stationary)
            {
                if (winch != null) winch.playerHoldButton = true;
            }
            else if (touch.phase == TouchPhase.Ended)
            {
                if (winch != null) winch.playerHoldButton = false;
                if (brunnsLjud.GetComponentIfAlive<vevarBrunnLjud>() is { } sound) sound.PlayerVevar = false;
            }
        }
    }
}
