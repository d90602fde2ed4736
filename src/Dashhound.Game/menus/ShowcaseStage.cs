using System.Numerics;
using Dashhound.Engine;
using Dashhound.Engine.Core;
using Dashhound.Engine.Mathematics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Runner;
using Dashhound.Game.Runner.Models;

namespace Dashhound.Game.Menus;

/// <summary>
/// A dog on show for a menu: every character stands on a round stage on the street where the run will
/// start, facing the camera. It lives under its menu, so it comes and goes with it; the menu picks
/// which dog is switched on.
/// </summary>
public static class ShowcaseStage
{
    /// <summary>Where the stage stands: the run's starting spot, which the camera already frames.</summary>
    public static readonly Vector3 Spot = new(0f, 0f, 1f);
    public const float Scale = 1.7f;

    public static GameObject[] Build(GameObject menu, string name)
    {
        MenuStreet.Build(menu);
        var stage = new GameObject(name, menu);
        stage.transform.LocalPosition = Spot;

        var pedestal = new GameObject("Pedestal", stage);
        var disc = pedestal.AddComponent<ShapeRenderer>();
        disc.shape = Shape.Cylinder;
        disc.size = new Vector3(6.5f, 0.5f, 6.5f);
        disc.center = new Vector3(0f, 0.25f, 0f);
        disc.material = CharacterColors.Solid(Color.Rgb(255, 204, 60));
        var rim = new GameObject("Rim", stage).AddComponent<ShapeRenderer>();
        rim.shape = Shape.Cylinder;
        rim.size = new Vector3(7.3f, 0.3f, 7.3f);
        rim.center = new Vector3(0f, 0.15f, 0f);
        rim.material = CharacterColors.Solid(Color.Rgb(226, 70, 120));

        var turntable = new GameObject("Turntable", stage);
        turntable.transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        turntable.AddComponent<Sway>();
        var dogs = new GameObject[CharacterColors.Count];
        for (int i = 0; i < dogs.Length; i++)
        {
            dogs[i] = DogModelFactory.Build(i, turntable.transform);
            dogs[i].transform.LocalScale = new Vector3(Scale, Scale, Scale);
            dogs[i].SetActive(false);
        }
        return dogs;
    }

    /// <summary>Turns the dog slowly from side to side so it shows off its coat and accessory.</summary>
    public sealed class Sway : Behaviour
    {
        public float degrees = 30f;
        public float perSecond = 0.25f;
        float t;

        protected override void Update()
        {
            t += Time.unscaledDeltaTime;
            float yaw = 180f + MathF.Sin(t * perSecond * MathF.Tau) * degrees;
            transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        }
    }
}
