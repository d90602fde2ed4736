namespace Dashhound.Engine.Rendering;

/// <summary>Scene-wide look: ambient light and linear fog that fades into the sky colour.</summary>
public sealed class RenderSettings
{
    public Color ambientColor = new(0.45f, 0.45f, 0.5f);
    public bool fog = true;
    public Color fogColor = new(0.78f, 0.86f, 0.95f);
    public float fogStartDistance = 80f;
    public float fogEndDistance = 220f;
}
