using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Game.Track.Content;

namespace Dashhound.Game.Runner.Movers;

/// <summary>
/// A neighbour's dog trotting along the left-hand pavement the way the runner goes, slower, so the runner
/// overtakes it. It keeps between the kerb and the lamp posts.
/// </summary>
public static class TrottingDog
{
    public const int Character = 4;
    public const float PavementX = TrackGeometry.RoadLeft - 0.65f;
    /// <summary>A trot, not the runner's full gallop.</summary>
    public const float StridePace = 0.6f;

    public static readonly Template Template = new("TrottingDog", Build);

    static GameObject Build()
    {
        var root = new GameObject("TrottingDog");
        // The whole model walks, so the clean-up marker goes with the dog and takes it once the camera passes it.
        root.AddComponent<animatedDog>();
        var dog = DogModelFactory.Build(Character, root.transform);
        dog.transform.LocalPosition = new Vector3(PavementX, RoadsideMovers.PavementLevel, 0f);
        dog.transform.LocalScale = new Vector3(0.8f);
        var trot = dog.AddComponent<PlayClipOnStart>();
        trot.clip = "Run";
        trot.speed = StridePace;
        RoadsideMovers.CleanUpBehindCamera(root);
        return root;
    }
}
