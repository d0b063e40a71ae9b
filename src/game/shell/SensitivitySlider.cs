using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The look sensitivity slider, 10 to 600: a fresh install shows and writes 150; every frame the
/// shown value goes to the shared sensitivity holder, which stores it.
/// </summary>
public sealed class SensitivitySlider : Behaviour
{
    public const float Min = 10f, Max = 600f, FreshValue = 150f;
    public float hSliderValue;
    public UISlider gui;
    public UIText caption;

    protected override void Start()
    {
        gui ??= GetComponent<UISlider>();
        int stored = Settings.GetInt(SettingsKeys.slideData);
        if (stored == 0) { Settings.SetInt(SettingsKeys.slideData, (int)FreshValue); hSliderValue = FreshValue; }
        else hSliderValue = Math.Clamp(stored, Min, Max);
        if (gui != null)
        {
            gui.minValue = Min; gui.maxValue = Max; gui.wholeNumbers = true;
            gui.SetValueWithoutNotify(hSliderValue);
            gui.onValueChanged += v => hSliderValue = v;
        }
    }

    protected override void Update()
    {
        saveSensitivityData.sliderValue = hSliderValue;
        if (caption != null) caption.text = $"Look sensitivity: {(int)hSliderValue}";
    }
}
