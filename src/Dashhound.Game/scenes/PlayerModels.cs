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

    /// <summary>The car ride: the toy car with the dog at the wheel.</summary>
    public static GameObject BuildCar(Transform player) => Hidden(CarModel.Build(player, 0, CharacterColors.SharedCoat));

    static GameObject Hidden(GameObject model)
    {
        model.SetActive(false);
        return model;
    }
}
