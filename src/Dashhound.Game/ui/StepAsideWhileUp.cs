using Dashhound.Engine.Core;

namespace Dashhound.Game.Ui;

/// <summary>
/// On a card that opens over a screen whose own parts would peek out around it, or that comes with the
/// medium-rectangle banner which would cut them in half: those parts are out of sight while the card is up
/// (they are out of play under its dimmed layer anyway), and only the ones it hid come back when it goes.
/// </summary>
public sealed class StepAsideWhileUp : Behaviour
{
    /// <summary>What would show around the card, looked up each time it opens.</summary>
    public Func<GameObject?[]>? around;

    readonly List<GameObject> hidden = new();

    protected override void OnEnable()
    {
        hidden.Clear();
        if (around == null) return;
        foreach (var go in around())
        {
            if (go == null || !go.IsAlive() || !go.ActiveSelf) continue;
            go.SetActive(false);
            hidden.Add(go);
        }
    }

    protected override void OnDisable()
    {
        foreach (var go in hidden)
            if (go.IsAlive()) go.SetActive(true);
        hidden.Clear();
    }

    /// <summary>The named children of <paramref name="root"/> that exist.</summary>
    public static GameObject?[] Children(GameObject? root, params string[] names)
    {
        var found = new GameObject?[names.Length];
        if (root == null) return found;
        for (int i = 0; i < names.Length; i++) found[i] = root.transform.Find(names[i])?.gameObject;
        return found;
    }
}
