using Dashhound.Engine.Core;

namespace Dashhound.Game.Track;

/// <summary>
/// Flags and counters that must outlive a reload of the game scene. The first copy survives loads; the
/// copy a reloaded scene brings along sees the survivor by its tag and removes itself.
/// </summary>
public sealed class ScriptDontDestory : Behaviour
{
    public const string Tag = "ObjectDontDestory";

    static ScriptDontDestory? instance;

    static ScriptDontDestory() => ProcessStatics.Register(static () => instance = null);

    public bool checkFromGameOver;
    public bool missionCompleteCheck;
    public int adsCounter;
    public int rateUsCounter;

    public static ScriptDontDestory? Instance
    {
        get
        {
            if (!ProcessStatics.IsCurrent(instance)) instance = World.Current?.FindObjectOfType<ScriptDontDestory>();
            return instance;
        }
    }

    protected override void Awake()
    {
        if (World.FindGameObjectsWithTag(Tag).Count < 2)
        {
            World.DontDestroyOnLoad(gameObject);
            if (!ProcessStatics.IsCurrent(instance)) instance = this;
        }
        else Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
