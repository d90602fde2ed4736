namespace Dashhound.Engine.Rendering;

/// <summary>Surface look shared by renderers: changing a shared material changes every renderer using it.</summary>
public sealed class Material
{
    public Material(string name, Color color, ProceduralTexture? mainTexture = null)
    {
        this.name = name; this.color = color; this.mainTexture = mainTexture;
    }

    public string name;
    public Color color;
    public ProceduralTexture? mainTexture;
    /// <summary>Added light that ignores the sun: glowing pickups, flames, sparkles.</summary>
    public Color emission = Color.Black;
    /// <summary>Drawn without light and fog (sky, effects).</summary>
    public bool unlit;
}
