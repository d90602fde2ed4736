using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Models;

namespace Dashhound.Game.Scenes;

/// <summary>
/// The player's models. Every model starts hidden: the run shows the selected character itself, and the
/// powers show the rides. The dogs share one coat material, so the game manager recolours whichever runs.
/// </summary>
public static class PlayerModels
{
    public static GameObject[] BuildCharacters(Transform holder)
    {
        var models = new GameObject[CharacterColors.Count];
        for (int i = 0; i < models.Length; i++) models[i] = Hidden(DogModelFactory.Build(i, holder, CharacterColors.SharedCoat));
        return models;
    }

    public static GameObject BuildUnicorn(Transform holder) => Hidden(DogModelFactory.BuildUnicorn(holder));

    public static GameObject BuildJetpack(Transform holder, out GameObject[] dogHeads)
    {
        var figure = DogModelFactory.BuildJetpack(holder);
        dogHeads = figure.GetComponent<JetpackFigure>()?.heads ?? Array.Empty<GameObject>();
        return Hidden(figure);
    }

    public static GameObject BuildSkateboard(Transform player) => Hidden(DogModelFactory.BuildSkateboard(player));

    /// <summary>The car ride: a plain red runabout until it gets a model of its own.</summary>
    public static GameObject BuildCar(Transform player)
    {
        var car = new GameObject("Car_Dog", player.gameObject, active: false);
        var shape = car.AddComponent<ShapeRenderer>();
        shape.size = new Vector3(2.4f, 1.4f, 4f);
        shape.center = new Vector3(0f, 0.8f, 0f);
        shape.material = CharacterColors.Solid(Color.Rgb(230, 70, 60));
        return car;
    }

    static GameObject Hidden(GameObject model)
    {
        model.SetActive(false);
        return model;
    }
}
