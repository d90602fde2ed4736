using Dashhound.Engine.Audio;
using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;
using Dashhound.Engine.Routines;

namespace Dashhound.Game.Town;

/// <summary>
/// One building of the town map: grey until its puzzle is done, then three seconds of building work and
/// its colours for good. Finished in an earlier visit, it is colourful from the start.
/// </summary>
public sealed class HouseTextureLogic : Behaviour
{
    public int House_ID;
    public int Puzzle_price;
    public ProceduralTexture? ColorFull_Texture;
    /// <summary>What the building is, for the log and the panels.</summary>
    public string Description = "";
    /// <summary>The building's parts and the materials they wear once finished.</summary>
    public ShapeRenderer[] parts = Array.Empty<ShapeRenderer>();
    public Material[] finishedMaterials = Array.Empty<Material>();
    /// <summary>The walls' material, the one that carries <see cref="ColorFull_Texture"/>.</summary>
    public Material? finishedWalls;
    public float buildSeconds = 3f;

    public bool IsColourful { get; private set; }
    public bool UnderConstruction { get; private set; }

    protected override void Awake()
    {
        if (World.Store.GetInt(SaveKeys.Texture(House_ID), 0) == 1) Colour();
    }

    public void changeTexture() => StartCoroutine(contruction());

    public IEnumerator<Wait> contruction()
    {
        UnderConstruction = true;
        var ui = MainUIHandler.instance;
        Child(0)?.SetActive(true);
        Child(2)?.SetActive(true);
        var work = ui?.sound?.GetComponent<AudioSource>();
        work?.Play();
        yield return Wait.ForSeconds(buildSeconds);
        work?.Stop();
        ui?.HouseSound?.GetComponent<AudioSource>()?.Play();
        Child(0)?.SetActive(false);
        Child(2)?.SetActive(false);
        Colour();
        Child(1)?.SetActive(true);
        ui?.TapToPlay?.SetActive(true);
        UnderConstruction = false;
    }

    void Colour()
    {
        if (finishedWalls != null && ColorFull_Texture != null) finishedWalls.mainTexture = ColorFull_Texture;
        for (int i = 0; i < parts.Length && i < finishedMaterials.Length; i++) parts[i].material = finishedMaterials[i];
        Child(1)?.SetActive(true);
        IsColourful = true;
    }

    GameObject? Child(int i) => transform.childCount > i ? transform.GetChild(i).gameObject : null;
}
