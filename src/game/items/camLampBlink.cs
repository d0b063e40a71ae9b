using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The prison camera's alarm lamp: <see cref="startBlink"/> starts it, <see cref="soundOff"/> silences it.</summary>
public class camLampBlink : Behaviour
{
    public bool startBlink;
    public bool soundOff;
}
