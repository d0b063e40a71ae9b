using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The night air of the house as the settings ask: fog when "fogOnOff" or "fogOnExtreme" is 1 (any other
/// value counts as off), and the eye's far clip at 18 with the player's fog option, else 35.
/// </summary>
public static class HouseFog
{
    public const float FarClipFog = 18f, FarClipClear = 35f;

    public static void Apply(Scene scene, SettingsStore settings, Camera eye)
    {
        var air = RenderSettings.Of(scene);
        int option = settings?.GetInt(SettingsKeys.fogOnOff) ?? 0;
        int extreme = settings?.GetInt(SettingsKeys.fogOnExtreme) ?? 0;
        air.fog = option == 1 || extreme == 1;
        air.fogColor = new Color(0.03f, 0.035f, 0.05f, 1f);
        air.fogStartDistance = 2f;
        air.fogEndDistance = 17f;
        if (eye != null) eye.farClipPlane = option == 1 ? FarClipFog : FarClipClear;
    }
}
