using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Movers;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The chaser sent after the dog every minute: the dog-catcher with his net. He dodges what he runs into
/// by jumping lanes; touching the dog only makes him give up soon after, it never ends the run.
/// </summary>
public static class ChaserTemplate
{
    public const string Tag = "Enemy";

    public static readonly Template Enemy = new("Enemy", Build);

    static GameObject Build()
    {
        var root = new GameObject("Enemy") { tag = Tag };
        var run = root.AddComponent<EnemyRun>();
        run.AIRunner = DogCatcherModel.Build(root.transform);
        root.AddComponent<AI_Handler>();
        var body = root.AddComponent<BoxCollider>();
        body.isTrigger = true;
        body.size = new Vector3(1.8f, DogCatcherModel.Height, 1.4f);
        body.center = new Vector3(0f, DogCatcherModel.Height * 0.5f, 0f);
        return root;
    }
}
