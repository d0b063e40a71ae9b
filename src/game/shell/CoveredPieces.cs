using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The pieces of a screen that a screen opened over it hides: its siblings under their parent,
/// each remembered as it was, so closing shows exactly those that were shown.
/// </summary>
public sealed class CoveredPieces
{
    private readonly Dictionary<GameObject, bool> _hidden = new();

    public bool any => _hidden.Count > 0;

    /// <summary>Hides every sibling of <paramref name="cover"/> and remembers which were shown.</summary>
    public void Hide(GameObject cover)
    {
        var parent = cover.transform.parent;
        if (parent == null) return;
        _hidden.Clear();
        for (int i = 0; i < parent.childCount; i++)
        {
            var go = parent.GetChild(i).gameObject;
            if (go == cover) continue;
            _hidden[go] = go.activeSelf;
            go.SetActive(false);
        }
    }

    public void Restore()
    {
        foreach (var (go, was) in _hidden) if (GameObject.Alive(go)) go.SetActive(was);
        _hidden.Clear();
    }
}
