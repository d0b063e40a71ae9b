using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The templates the tidy-up copies: each of the pieces it puts back, made as it stands in the house
/// (its drawn parts and its colliders, children included), held outside the scene.
/// </summary>
internal static class FurnitureTemplates
{
    public static GameObject Of(GameObject live)
    {
        var t = GameObject.CreateTemplate(live.name);
        Copy(live, t);
        return t;
    }

    private static void Copy(GameObject from, GameObject to)
    {
        to.tag = from.tag;
        to.layer = from.layer;
        foreach (var c in from.Components)
        {
            switch (c)
            {
                case MeshRenderer r:
                    var mr = to.AddComponent<MeshRenderer>();
                    mr.mesh = r.mesh; mr.sharedMaterial = r.sharedMaterial;
                    break;
                case BoxCollider b:
                    var bc = to.AddComponent<BoxCollider>();
                    bc.center = b.center; bc.size = b.size; bc.isTrigger = b.isTrigger;
                    break;
            }
        }
        foreach (var child in from.transform.Children)
        {
            var copy = to.CreateChild(child.gameObject.name);
            copy.transform.localPosition = child.localPosition;
            copy.transform.localRotation = child.localRotation;
            copy.transform.localScale = child.localScale;
            Copy(child.gameObject, copy);
        }
    }
}
