using Dashhound.Engine;
using Dashhound.Engine.Animation;
using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;
using Dashhound.Engine.Routines;
using Dashhound.Engine.UI;
using Dashhound.Game.Audio;

namespace Dashhound.Game.Town;

/// <summary>
/// The town map's camera and taps: the town music on arrival, the welcome tour to building 0, and a
/// tap on a building that flies the camera there and opens its upgrade panel. Once a building is chosen
/// the map takes no more taps until the player goes back to the map.
/// </summary>
public sealed class GameControlScript : Behaviour
{
    public static GameControlScript? instance;
    static GameControlScript() => ProcessStatics.Register(static () => instance = null);

    /// <summary>The main camera's clip player.</summary>
    public Animation? anim;
    public TownCameraFlight? flight;
    /// <summary>The welcome tour's camera animator, switched on for the tour's length.</summary>
    public Behaviour? introAnimator;
    public bool raycastbool;
    /// <summary>
    /// How far a tap reaches. This street is laid out at about one and a half times the scale a hundred
    /// units were meant for, so the far castles are still in reach from above the near end.
    /// </summary>
    public float rayLength = 150f;
    public float introSeconds = 11f;
    public float flightSeconds = 1.6f;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        instance = this;
        var sound = SoundManager.Instance;
        sound?.Play_BGM(sound.BuildSceneSound);
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || raycastbool) return;
        // A press that lands on a button or a panel belongs to the interface, not to the building behind it.
        var ui = UiSystem.For(World);
        if (ui.PressTakenThisFrame || ui.PointerOverUi) return;
        var camera = flight?.GetComponent<Engine.Rendering.Camera>() ?? Engine.Rendering.Camera.main;
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition, Screen.width, Screen.height);
        if (!World.Physics.Raycast(ray, out var hit, rayLength)) return;
        var blueprint = TownBuildings.ByName(hit.collider.gameObject.name);
        if (blueprint == null) return;
        Choose(blueprint, hit.collider.gameObject.GetComponent<HouseTextureLogic>()!);
    }

    int lastChosen = -1;

    /// <summary>
    /// The map's arrow buttons: the next or the previous building along the street, chosen as a tap on it
    /// would, so the map can be played with the keyboard alone and without hunting for a far building.
    /// </summary>
    public void ChooseStep(int step)
    {
        if (raycastbool) return;
        var ui = MainUIHandler.instance;
        if (ui == null || ui.Houses.Length == 0) return;
        int n = ui.Houses.Length;
        int id = lastChosen < 0 ? (step > 0 ? 0 : n - 1) : ((lastChosen + step) % n + n) % n;
        Choose(TownBuildings.ById(id), ui.Houses[id].GetComponent<HouseTextureLogic>()!);
    }

    void Choose(TownBuildings.Blueprint blueprint, HouseTextureLogic building)
    {
        lastChosen = blueprint.Id;
        MainUIHandler.current_House_Texture = building;
        DebugLog.Error("House_Id is:::" + building.Description);
        anim?.Play(blueprint.Clip);
        flight?.FlyTo(flightSeconds, TownBuildings.View(blueprint.Id));
        raycastbool = true;
        MainUIHandler.instance?.ShowUpgradePanel(blueprint.Id);
    }

    public void StartingAnim() => StartCoroutine(beginAnim());

    public IEnumerator<Wait> beginAnim()
    {
        raycastbool = true;
        if (introAnimator != null) introAnimator.enabled = true;
        yield return Wait.ForSeconds(introSeconds);
        if (introAnimator != null) introAnimator.enabled = false;
        var ui = MainUIHandler.instance;
        if (ui == null) yield break;
        var first = ui.Houses[0].GetComponent<HouseTextureLogic>()!;
        first.House_ID = 0;
        first.Puzzle_price = 125;
        MainUIHandler.current_House_Texture = first;
        ui.ShowUpgradePanel(0);
    }

    /// <summary>Back on the map: the camera returns over the street and the next tap chooses again.</summary>
    public void BackToStreet()
    {
        anim?.Play(OverviewClip);
        flight?.FlyTo(flightSeconds, TownBuildings.Overview);
        raycastbool = false;
    }

    public const string OverviewClip = "overviewanim";
    public const string IntroClip = "introanim";

    /// <summary>The camera's clips: one flight per building, the way back over the street and the tour.</summary>
    public static void AddClips(Animation anim, float flight, float intro)
    {
        foreach (var blueprint in TownBuildings.All) anim.AddClip(new AnimationClip(blueprint.Clip, flight));
        anim.AddClip(new AnimationClip(OverviewClip, flight));
        anim.AddClip(new AnimationClip(IntroClip, intro));
    }
}

/// <summary>The welcome tour: while switched on, the camera sweeps down the street and ends at building 0.</summary>
public sealed class TownIntroTour : Behaviour
{
    public TownCameraFlight? flight;
    public Animation? anim;
    public float seconds = 11f;

    protected override void OnEnable()
    {
        anim?.Play(GameControlScript.IntroClip);
        var (far, _) = TownBuildings.Placement(19);
        far.Y = 0f;
        flight?.FlyTo(seconds,
            (new System.Numerics.Vector3(0f, 40f, 20f), new System.Numerics.Vector3(0f, 0f, 55f)),
            (new System.Numerics.Vector3(14f, 24f, far.Z - 16f), far + new System.Numerics.Vector3(0f, 4f, 0f)),
            (new System.Numerics.Vector3(-2f, 16f, 48f), new System.Numerics.Vector3(-10f, 4f, 36f)),
            (new System.Numerics.Vector3(3f, 12f, 22f), new System.Numerics.Vector3(-10f, 3f, 12f)),
            TownBuildings.View(0));
    }

    protected override void OnDisable() => flight?.Finish();
}
