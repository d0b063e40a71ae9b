namespace Creakhouse.Game.Common;

/// <summary>
/// Components the game finds by their type name rather than by type: the look control, which the bed
/// views and the capture and end-of-day sequences take from a camera. A test checks each name still
/// belongs to a component.
/// </summary>
public static class ComponentNames
{
    public const string CameraFollowExample = "CameraFollowExample";
}
