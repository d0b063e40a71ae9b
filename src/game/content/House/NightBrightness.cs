using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The picture-brightness option sets how dark the night's darks are: the ambient (the light of
/// what no lamp or moon reaches) is the house's own times the square of the option's fraction,
/// read again whenever the option changes. The lamps and the moon stay as baked.
/// </summary>
public class NightBrightness : Behaviour
{
    /// <summary>The house's night ambient at brightness 100.</summary>
    public static readonly Color HouseAmbient = new(0.06f, 0.065f, 0.09f, 1f);

    /// <summary>What the brightness option (percent) multiplies the night's ambient by: the square of its fraction.</summary>
    public static float AmbientFactor(int percent) => percent / 100f * (percent / 100f);

    public Color ambient;
    private int _applied = -1;
    private KeptOption _brightness;

    protected override void Start() => Apply();
    protected override void Update() => Apply();

    private void Apply()
    {
        int percent = _brightness.Read(PlayerOptions.Brightness, Settings);
        if (percent == _applied) return;
        _applied = percent;
        float k = AmbientFactor(percent);
        RenderSettings.Of(Scene).ambientLight = new Color(ambient.r * k, ambient.g * k, ambient.b * k, 1f);
    }
}
