using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>The menu's line of key hints: the keyboard's while keys or the mouse drive, the pad's while the pad does.</summary>
public sealed class KeysHint : Behaviour
{
    public UIText line;
    public string keys = "", pad = "";

    protected override void Update()
    {
        if (line != null) line.text = Input.padDrives ? pad : keys;
    }
}
