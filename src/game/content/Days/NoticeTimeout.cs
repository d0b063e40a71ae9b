using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>A notice on the screen goes away by itself a few seconds after it is shown.</summary>
public sealed class NoticeTimeout : Behaviour
{
    public float seconds = 6f;
    public float shownFor;
    private UIElement _text;

    protected override void OnEnable() => shownFor = 0f;

    protected override void Update()
    {
        var text = gameObject.GetComponentKept(ref _text);
        if (text == null || !text.enabled) return;
        shownFor += Time.deltaTime;
        if (shownFor >= seconds) gameObject.SetActive(false);
    }
}
