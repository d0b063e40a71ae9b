using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>A cupboard, fridge, wardrobe or display-case door: one sound each way, its collider off while it moves.</summary>
public abstract class FurnitureDoorMachine : DoorMachine
{
    public AudioClip doorLjud;
    /// <summary>The closing sound where it differs from the opening one.</summary>
    public AudioClip doorLjud2;

    protected override AudioClip OpenSound(bool fromLocked) => doorLjud;
    protected override AudioClip CloseSound => doorLjud2 ?? doorLjud;

    /// <summary>A furniture door's kind: no lock, no moving flag.</summary>
    public static DoorKind Furniture(string openClip, string closeClip, string openTag, string closedTag, float wait, DoorPassage passage = DoorPassage.ColliderOff) =>
        new(openClip, closeClip, null, openTag, closedTag, wait, wait, 0f, passage, false);
}
