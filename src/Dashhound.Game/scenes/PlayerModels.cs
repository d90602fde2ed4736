using System.Numerics;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner.Models;
using EngineAnimation = Dashhound.Engine.Animation.Animation;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The player's models. Stand-in boxes with the real clip names until the modelled dogs are wired in.
/// Every model starts hidden: the run shows the selected character itself.
/// </summary>
public static class PlayerModels
{
    static readonly AnimationClip[] DogClips =
    {
        new("Run", 0.5f, WrapMode.Loop), new("Jump", 0.8f), new("Roll", 0.7f), new("Skidding_1", 0.9f),
        new("LeapLeft", 0.3f), new("LeapRight", 0.3f), new("Crash", 1f, WrapMode.ClampForever), new("Idle", 1f, WrapMode.Loop),
    };

    public static GameObject[] BuildCharacters(Transform holder)
    {
        var models = new GameObject[CharacterColors.Count];
        for (int i = 0; i < models.Length; i++)
        {
            var model = Box("Character" + i, holder, new Vector3(1.4f, 1.6f, 2.6f), new Vector3(0f, 1.1f, 0f), CharacterColors.CoatColor(i));
            AddClips(model, DogClips);
            models[i] = model;
        }
        return models;
    }

    public static GameObject BuildUnicorn(Transform holder)
    {
        var model = Box("Unicorn", holder, new Vector3(1.5f, 1.9f, 2.8f), new Vector3(0f, 1.3f, 0f), Color.Rgb(250, 240, 255));
        AddClips(model, DogClips);
        return model;
    }

    public static GameObject BuildJetpack(Transform holder, out GameObject[] dogHeads)
    {
        var pack = Box("JetPack", holder, new Vector3(1.2f, 1.6f, 0.8f), new Vector3(0f, 1.6f, -0.6f), Color.Rgb(200, 60, 50));
        dogHeads = new GameObject[CharacterColors.Count];
        for (int i = 0; i < dogHeads.Length; i++)
        {
            dogHeads[i] = Box("DogHead" + i, pack.transform, new Vector3(0.9f), new Vector3(0f, 1.4f, 0.8f), CharacterColors.CoatColor(i));
            dogHeads[i].SetActive(false);
        }
        return pack;
    }

    public static GameObject BuildSkateboard(Transform player)
    {
        var board = Box("SkateBoard", player, new Vector3(1.2f, 0.2f, 2.8f), new Vector3(0f, 0.15f, 0f), Color.Rgb(60, 170, 220));
        AddClips(board, new AnimationClip[] { new("skatejump", 0.6f), new("skateidle", 1f, WrapMode.Loop) });
        return board;
    }

    public static GameObject BuildCar(Transform player)
    {
        var car = Box("Car_Dog", player, new Vector3(2.4f, 1.4f, 4f), new Vector3(0f, 0.8f, 0f), Color.Rgb(230, 70, 60));
        return car;
    }

    static GameObject Box(string name, Transform parent, Vector3 size, Vector3 center, Color color)
    {
        var go = new GameObject(name, parent.gameObject, active: false);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.size = size;
        shape.center = center;
        shape.material = CharacterColors.Solid(color);
        return go;
    }

    static void AddClips(GameObject model, AnimationClip[] clips)
    {
        var anim = model.AddComponent<EngineAnimation>();
        foreach (var clip in clips) anim.AddClip(clip);
    }
}
