using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner;

namespace Dashhound.Game.Scenes;

/// <summary>The run camera: behind and above the dog, looking down the street; it also takes the steering input.</summary>
public static class RunCamera
{
    /// <summary>Offset from the dog at the start of a run; the follower keeps its Z distance and height.</summary>
    public static readonly Vector3 Offset = new(0f, 12.5f, -23f);
    public const float Pitch = 17f;

    public static GameObject Build(Transform player)
    {
        var go = new GameObject("RunCamera") { tag = "MainCamera" };
        go.transform.Position = player.Position + Offset;
        go.transform.Rotation = MathUtil.Euler(Pitch, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = Scene1.FarClip;
        camera.backgroundColor = Scene1.Sky;
        go.AddComponent<RunFraming>();
        var follow = go.AddComponent<CameraFollowScript>();
        follow.target = player;
        go.AddComponent<SwipeControl>();
        go.AddComponent<KeySteering>();
        return go;
    }
}
