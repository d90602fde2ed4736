using Dashhound.Engine.Rendering;
using P = Dashhound.Game.Ui.UiPalette;

namespace Dashhound.Game.Daily;

/// <summary>
/// Where the wheel's sectors are drawn. The pointer stands at the top; a wheel turned by z degrees
/// (counter-clockwise on screen) shows under it the sector the prize rule picks for z: the smallest whole
/// number not below z / 45, with eight wrapping to 0. The face is painted from this same rule, so what
/// the player sees at rest is what is paid.
/// </summary>
public static class SpinWheelArt
{
    public const int Sectors = 8;
    public const float SectorDegrees = 360f / Sectors;

    public static readonly Color[] SectorColors =
    {
        P.Red, P.Orange, P.Gold, P.Green, P.Purple, P.Sky, P.Pink, P.PanelBlue,
    };

    /// <summary>The prize rule: the sector index for a wheel angle z in degrees.</summary>
    public static int SectorForAngle(float z, int sectors = Sectors)
    {
        z = Normalise(z);
        int index = (int)MathF.Ceiling(z / SectorDegrees);
        return index >= sectors ? 0 : index;
    }

    /// <summary>The sector drawn under the pointer for a wheel angle z (the painter's side of the rule).</summary>
    public static int SectorUnderPointer(float z)
    {
        // Sector s covers the wheel angles above (s - 1) * 45 up to s * 45; the pointer reads it there.
        float turned = Normalise(z);
        int index = (int)MathF.Ceiling(turned / SectorDegrees);
        return index % Sectors;
    }

    /// <summary>The middle of sector s as a picture angle (counter-clockwise from the right), where its label sits.</summary>
    public static float SectorCentreAngle(int s) => 90f - (s - 0.5f) * SectorDegrees;

    public static float Normalise(float degrees)
    {
        float z = degrees % 360f;
        if (z < 0f) z += 360f;
        return z >= 360f ? 0f : z;
    }
}
