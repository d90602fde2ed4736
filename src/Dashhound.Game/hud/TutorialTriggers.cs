using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Hud;

/// <summary>
/// The gesture prompts of a new player, hung on gates across the whole street at fixed distances from
/// the start: lanes first, then the jump, then the slide, then a last gate that ends the tutorial for
/// good. The gates are only laid while the tutorial is on, and each one fires once.
/// </summary>
public sealed class TutorialTriggers : Behaviour
{
    public enum Cue : byte { LaneChange, Jump, Slide, Done }

    /// <summary>Where each gate stands, in run score (distance from the start line).</summary>
    public static readonly (float score, Cue cue)[] Gates =
    {
        // 150 units apart: five seconds at the start pace, so each prompt has its two seconds to itself.
        (30f, Cue.LaneChange),
        (180f, Cue.Jump),
        (330f, Cue.Slide),
        (500f, Cue.Done),
    };

    /// <summary>Wide and tall enough that a dog in any lane, on a roof or in the air goes through it.</summary>
    static readonly Vector3 GateSize = new(40f, 80f, 2f);

    public Cue cue;
    bool fired;

    /// <summary>Lays the gates when the stored tutorial state says it is still on; returns the parent, or null.</summary>
    public static GameObject? Place(World world, string key = SaveKeys.Tutorial)
    {
        if (world.Store.GetInt(key, 0) != 0) return null;
        var root = new GameObject("TutorialGates");
        foreach (var (score, cue) in Gates)
        {
            // The score is the dog's z less 2.
            var gate = root.CreateChild($"Tutorial {cue}", new Vector3(0f, 0f, score + 2f));
            var box = gate.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = GateSize;
            box.center = new Vector3(0f, GateSize.Y * 0.5f - 2f, 0f);
            gate.AddComponent<TutorialTriggers>().cue = cue;
        }
        return root;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (fired || !other.gameObject.CompareTag("Player")) return;
        var tutorial = TutorialManager.Instance;
        if (tutorial == null) return;
        fired = true;
        switch (cue)
        {
            case Cue.LaneChange: tutorial.TiltLeftRight(); break;
            case Cue.Jump: tutorial.JumpText(); break;
            case Cue.Slide: tutorial.SlideText(); break;
            case Cue.Done: tutorial.TutorailOff(); break;
        }
    }
}
