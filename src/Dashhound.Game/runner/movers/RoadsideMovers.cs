using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Track;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// Roadside models that move: the run screen places them like any other roadside model, with the root on
/// the middle lane at street level, and each puts its figure where it belongs from there.
/// </summary>
public static class RoadsideMovers
{
    /// <summary>The spawner sets roadside roots this far below the street; the figures stand this much higher.</summary>
    public const float GroundLift = 1.2f;
    /// <summary>Paving stands this high over the road.</summary>
    public const float PavementTop = 0.3f;
    /// <summary>Where a figure's feet go on the pavement, measured from the root the spawner placed.</summary>
    public const float PavementLevel = GroundLift + PavementTop;

    public static readonly Template[] Templates =
    {
        CrossingCow.Template,
        TrottingDog.Template,
        SwingingSign.Template,
        Windmill.Template,
        PassingCar.Template,
    };

    /// <summary>One list that takes turns between the given models and the movers, so both show early in a run.</summary>
    public static Template[] InterleavedWith(Template[] others)
    {
        var all = new List<Template>(others.Length + Templates.Length);
        for (int i = 0; i < Math.Max(others.Length, Templates.Length); i++)
        {
            if (i < others.Length) all.Add(others[i]);
            if (i < Templates.Length) all.Add(Templates[i]);
        }
        return all.ToArray();
    }

    /// <summary>A node of the model standing on the pavement at <paramref name="x"/> across the street.</summary>
    public static GameObject OnPavement(GameObject root, string name, float x) =>
        root.CreateChild(name, new Vector3(x, PavementLevel, 0f));

    /// <summary>Takes the model away once the camera has passed its root, as for every roadside model.</summary>
    public static void CleanUpBehindCamera(GameObject root) =>
        root.CreateChild("DestroyPowerUp").AddComponent<DestroyPowerUp>();
}
