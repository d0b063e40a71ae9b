using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The keys-and-buttons screen of the options: every action with its key, second key and pad
/// button. Touching a slot waits for the next key (or pad button) and binds it, Esc cancels and
/// Delete clears the slot; a key another action held is taken from it, and the line below says so.
/// While it is open the rest of the options screen it belongs to is hidden, each piece back as it
/// was when it closes (also when that screen itself goes away).
/// </summary>
public sealed class RebindScreen : Behaviour
{
    public const string Waiting = "press a key…", WaitingPad = "press a button…", Unbound = "—";

    public List<RebindSlot> slots = new();
    public UIText message;
    /// <summary>The slot waiting for its key, or null.</summary>
    public RebindSlot listening;
    public GameObject clicks;

    private readonly CoveredPieces _covered = new();
    private int _listenFrame = -1;
    private KeyBindings _bindings;
    private KeyBindings Bindings => _bindings ??= Input.bindings ?? Controls.NewBindings();

    public bool isOpen => gameObject.activeSelf;

    /// <summary>Shows the screen over its options screen, whose other pieces hide.</summary>
    public void Open()
    {
        if (transform.parent == null) return;
        _covered.Hide(gameObject);
        gameObject.SetActive(true);
        if (message != null) message.text = "Choose what to change.";
        ShowAll();
    }

    public void Close()
    {
        StopListening();
        _covered.Restore();
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }

    // The options screen closed under it (the pause ended): its pieces come back for the next time.
    protected override void OnDisable()
    {
        if (_covered.any) Close();
    }

    public void Listen(RebindSlot slot)
    {
        StopListening();
        listening = slot;
        _listenFrame = Time.frameCount;
        Input.waitingForBinding = true;
        slot.Show(slot.slot == BindSlot.Pad ? WaitingPad : Waiting, waiting: true);
        if (message != null) message.text = $"{slot.binding.label}: {(slot.slot == BindSlot.Pad ? "press a pad button" : "press a key")}, Esc cancels, Delete clears.";
        MenuClick.ButtonClicks(clicks);
    }

    private void StopListening()
    {
        if (listening == null) return;
        listening = null;
        Input.waitingForBinding = false;
        ShowAll();
    }

    protected override void Update()
    {
        // The key that chose the slot (Enter on a focused slot) is not its new key.
        if (listening == null || Time.frameCount == _listenFrame) return;
        var input = Input;
        int key = input.keyPressed, pad = input.padPressed;
        if (key == KeyCodes.Escape) { StopListening(); Say("Nothing changed."); return; }
        if (key == KeyCodes.Delete) { var s = listening; Bindings.Unbind(Settings, s.binding.action, s.slot); StopListening(); Say($"{s.binding.label}: {SlotName(s.slot)} cleared."); return; }
        int code = listening.slot == BindSlot.Pad ? pad : key;
        if (code != 0 && KeyBindings.Fits(listening.slot, code)) { Bind(listening, code); return; }
        // A touch elsewhere gives up waiting.
        for (int i = 0; i < input.touchCount; i++)
            if (input.GetTouch(i).phase == TouchPhase.Began && !(listening.face?.HitTest(input.GetTouch(i).position) ?? false)) { StopListening(); Say("Nothing changed."); return; }
    }

    private void Bind(RebindSlot slot, int code)
    {
        var lost = Bindings.Bind(Settings, slot.binding.action, slot.slot, code);
        StopListening();
        string name = Name(slot.slot, code);
        string taken = lost == null || lost.Count == 0 ? "" : $" (taken from {string.Join(", ", lost.Select(l => l.binding.label))})";
        Say($"{slot.binding.label}: {name}{taken}.");
    }

    /// <summary>Every action back to its default keys and button.</summary>
    public void ResetAll()
    {
        StopListening();
        Bindings.ResetAll(Settings);
        ShowAll();
        Say("All keys and buttons are back to their defaults.");
    }

    private void Say(string text)
    {
        if (message != null) message.text = text;
    }

    /// <summary>Every slot shows what it holds now.</summary>
    public void ShowAll()
    {
        foreach (var s in slots)
            if (s != listening) s.Show(Bindings.Name(Settings, s.binding.action, s.slot) ?? Unbound);
    }

    /// <summary>What a slot holds now, as shown ("E", "—").</summary>
    public string Shown(string action, BindSlot slot) => Bindings.Name(Settings, action, slot) ?? Unbound;

    private static string Name(BindSlot slot, int code) => (slot == BindSlot.Pad ? KeyCodes.PadName(code) : KeyCodes.KeyName(code)) ?? code.ToString();
    private static string SlotName(BindSlot slot) => slot switch { BindSlot.Key => "key", BindSlot.Key2 => "second key", _ => "pad button" };
}

/// <summary>One binding on the keys screen: touched, it waits for its new key.</summary>
public sealed class RebindSlot : ReleaseButton
{
    public RebindScreen screen;
    public ControlBinding binding;
    public BindSlot slot;
    public UIImage face;
    public UIText caption;
    /// <summary>The plate while the slot waits for its key (lit), and at rest.</summary>
    public Texture2D waitingFace, restFace;

    public void Show(string text, bool waiting = false)
    {
        if (caption != null) caption.text = text;
        if (face != null && restFace != null) face.texture = waiting && waitingFace != null ? waitingFace : restFace;
    }

    protected override void Act()
    {
        if (Component.Alive(screen) && screen.listening != this) screen.Listen(this);
    }
}

/// <summary>The keys screen's buttons: open it (on the options), reset every binding, or go back.</summary>
public sealed class RebindScreenButton : ReleaseButton
{
    public enum Choice { Open, Reset, Back }
    public RebindScreen screen;
    public Choice choice;
    public GameObject clicks;

    protected override void Act()
    {
        if (!Component.Alive(screen)) return;
        MenuClick.ButtonClicks(clicks);
        switch (choice)
        {
            case Choice.Open: screen.Open(); break;
            case Choice.Reset: screen.ResetAll(); break;
            default: if (screen.listening == null) screen.Close(); break;
        }
    }
}
