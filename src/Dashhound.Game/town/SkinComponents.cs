using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Town;

/// <summary>Dresses the town's dog figures in the coat of the dog the player runs with.</summary>
public sealed class CatTexturesLogic : Behaviour
{
    public static CatTexturesLogic? instance;
    static CatTexturesLogic() => ProcessStatics.Register(static () => instance = null);

    /// <summary>One coat per character index.</summary>
    public Material[] Cat_Material = Array.Empty<Material>();
    public ShapeRenderer[] Objects_Mesh_Renderers = Array.Empty<ShapeRenderer>();
    public GameStats? gameStats;

    protected override void Awake()
    {
        instance = this;
        Cat_Texturess();
    }

    public void Cat_Texturess()
    {
        if (Cat_Material.Length == 0) return;
        int selected = gameStats?.PlayerSelect ?? World.Store.GetInt("playerSelect", 0);
        var coat = Cat_Material[Math.Clamp(selected, 0, Cat_Material.Length - 1)];
        foreach (var r in Objects_Mesh_Renderers) r.material = coat;
    }
}

/// <summary>A playground slide in a colour picked at random each visit.</summary>
public sealed class Slide_Textures : Behaviour
{
    public Material[] _Material = Array.Empty<Material>();
    public ShapeRenderer? Objects_Mesh_Renderers;

    protected override void Awake()
    {
        if (_Material.Length == 0 || Objects_Mesh_Renderers == null) return;
        Objects_Mesh_Renderers.material = _Material[Engine.Rand.Range(0, _Material.Length)];
    }
}

/// <summary>A swing set whose parts share one colour picked at random each visit.</summary>
public sealed class Swing_Textures : Behaviour
{
    public Material[] _Material = Array.Empty<Material>();
    public ShapeRenderer[] Objects_Mesh_Renderers = Array.Empty<ShapeRenderer>();

    protected override void Awake()
    {
        if (_Material.Length == 0) return;
        var m = _Material[Engine.Rand.Range(0, _Material.Length)];
        foreach (var r in Objects_Mesh_Renderers) r.material = m;
    }
}

/// <summary>Marks a bench and the material it wears; it has no behaviour of its own.</summary>
public sealed class BenchTexture : Behaviour
{
    public Material? Bench_Material;
    public ShapeRenderer[] Objects_Mesh_Renderers = Array.Empty<ShapeRenderer>();
}
