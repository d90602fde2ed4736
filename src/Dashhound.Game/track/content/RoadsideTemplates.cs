using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using static Dashhound.Game.Track.Content.TrackGeometry;

namespace Dashhound.Game.Track.Content;

/// <summary>
/// The roadside models the run screen sends down the street now and then: banner arches high over all
/// three lanes, out of reach of the dog even in flight, so they are looked at and never run into.
/// </summary>
public static class RoadsideTemplates
{
    static readonly Material BannerBlue = new("banner blue", Color.Rgb(60, 120, 220));
    static readonly Material BannerOrange = new("banner orange", Color.Rgb(246, 140, 50));
    static readonly Material Pole = new("arch pole", Color.Rgb(236, 236, 240));

    public static readonly Template[] Models =
    {
        new("BannerArch", () => Arch("BannerArch", 0)),
        new("FlagArch", () => Arch("FlagArch", 1)),
    };

    /// <summary>
    /// The roadside models the spawn pool keeps, every one of the rotation: a start sets back their look,
    /// spin and swing, and the figures' gait, rig and bounce are set back before they come out again.
    /// The passing car is kept too, for the stretch of road that sends it.
    /// </summary>
    public static readonly Template[] Reused =
    {
        Models[0], Models[1], Runner.Movers.Windmill.Template, Runner.Movers.SwingingSign.Template,
        Runner.Movers.CrossingCow.Template, Runner.Movers.TrottingDog.Template, Runner.Movers.PassingCar.Template,
        Runner.Movers.PassingCar.Car,
    };

    static GameObject Arch(string name, int kind)
    {
        var root = new GameObject(name);
        float clearance = 34f;
        // The spawner centres the model on the middle lane; the arch spans the whole road from there.
        float half = (RoadRight - RoadLeft) * 0.5f + 2.5f, mid = (RoadLeft + RoadRight) * 0.5f;
        var looks = new GameObject[2];
        for (int v = 0; v < 2; v++)
        {
            var look = new GameObject(v == 0 ? "Day" : "Festival", root, active: false);
            var banner = (v + kind) % 2 == 0 ? BannerBlue : BannerOrange;
            for (int side = -1; side <= 1; side += 2)
                TrackLook.Put(look, Shape.Cylinder, new Vector3(0.7f, clearance + 3f, 0.7f), new Vector3(mid + side * half, (clearance + 3f) * 0.5f, 0f), Pole);
            TrackLook.Put(look, Shape.Box, new Vector3(half * 2f, 3f, 0.5f), new Vector3(mid, clearance + 1.5f, 0f), banner);
            looks[v] = look;
        }
        root.AddComponent<modelSwitcher>().Models = looks;
        root.CreateChild("DestroyPowerUp", Vector3.Zero).AddComponent<DestroyPowerUp>();
        return root;
    }
}
