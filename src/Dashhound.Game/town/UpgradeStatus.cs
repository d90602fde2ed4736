using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.UI;

namespace Dashhound.Game.Town;

/// <summary>The line under a building's name on its upgrade panel: how far its puzzle is.</summary>
public sealed class UpgradeStatus : Behaviour
{
    public int building;
    public Text? line;
    /// <summary>The price button's words: the piece price while there is building to do.</summary>
    public Text? buttonLabel;
    public string buildText = "";

    protected override void OnEnable()
    {
        int pieces = Math.Clamp(World.Store.GetInt(SaveKeys.Puzzle(building), 0), 0, 4);
        bool finished = World.Store.GetInt(SaveKeys.Texture(building), 0) == 1;
        if (line != null)
            line.text = finished ? "FINISHED! SEE ITS PICTURE"
                : pieces == 0 ? "GREY: FOUR PUZZLE PIECES TO BUILD IT"
                : $"{pieces} OF 4 PIECES IN PLACE";
        if (buttonLabel != null) buttonLabel.text = finished ? "PICTURE" : buildText;
    }
}

/// <summary>A puzzle piece that pops into place when it is coloured in.</summary>
public sealed class PieceAppear : Behaviour
{
    public float seconds = 0.3f;
    float age;

    protected override void OnEnable()
    {
        age = 0f;
        transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
    }

    protected override void Update()
    {
        if (age >= seconds) return;
        age += Time.unscaledDeltaTime;
        float k = MathF.Min(1f, age / seconds);
        float s = 1f + 0.15f * MathF.Sin(k * MathF.PI) - 0.4f * (1f - k) * (1f - k);
        transform.LocalScale = new Vector3(s, s, 1f);
    }
}
