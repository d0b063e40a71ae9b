using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// An option of a few values on one button: each touch landing on it steps to the next value (after
/// the last, the first) and writes it at once. It shows what is stored now, so the other options
/// screen or a script changing the key shows here too.
/// </summary>
public sealed class PlayerOptionChoice : Behaviour
{
    public PlayerOption option;
    public UIImage face;
    public UIText caption;
    public string label;
    /// <summary>The word for each value from the option's lowest.</summary>
    public string[] names = System.Array.Empty<string>();
    public Texture2D onTexture, offTexture;

    public int value => option?.Read(Settings) ?? 0;

    protected override void Update()
    {
        if (option == null) return;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase != TouchPhase.Began || face == null || !face.HitTest(t.position)) continue;
            int v = value + 1;
            option.Write(Settings, v > option.max ? option.min : v);
        }
        Show();
    }

    public void Show()
    {
        int v = value, k = v - (option?.min ?? 0);
        if (face != null) face.texture = v != (option?.min ?? 0) ? onTexture : offTexture;
        if (caption != null) caption.text = $"{label}: {(k >= 0 && k < names.Length ? names[k] : v.ToString())}";
    }
}
