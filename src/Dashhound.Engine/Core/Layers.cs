/*
 * Holds one static table of layer names by index, which the lookups scan and Mask turns into bits.
 */
namespace Dashhound.Engine.Core;

/// <summary>Named layers 0..31. The game registers its names at start; unknown names read as -1.</summary>
public static class Layers
{
    static readonly string?[] names = new string?[32];

    static Layers()
    {
        names[0] = "Default"; names[1] = "TransparentFX"; names[2] = "Ignore Raycast"; names[4] = "Water"; names[5] = "UI";
    }

    public static void Name(int layer, string name) => names[layer] = name;

    public static int NameToLayer(string name)
    {
        // The lowest index wins when two layers share a name.
        for (int i = 0; i < names.Length; i++) if (names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    public static int Mask(params string[] layerNames)
    {
        int m = 0;
        // Unknown names add no bit: with the starting names, "Default" and "Water" give 1 | 16 =
        // 17.
        foreach (var n in layerNames) { int l = NameToLayer(n); if (l >= 0) m |= 1 << l; }
        return m;
    }
}
