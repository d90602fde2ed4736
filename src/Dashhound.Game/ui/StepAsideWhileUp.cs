using Dashhound.Engine.Core;

namespace Dashhound.Game.Ui;

/// <summary>
/// On a card that opens over a screen whose own parts would peek out around it, or that comes with the
/// medium-rectangle banner which would cut them in half: those parts are out of sight while the card is up
/// (they are out of play under its dimmed layer anyway), and only the ones it hid come back when it goes.
/// </summary>
public sealed class StepAsideWhileUp : Behaviour
{
    // Set when the card is built; what they find is looked up each time it opens, with nothing made.
    Func<GameObject?>? root;
    string[] names = Array.Empty<string>();

    readonly List<GameObject> hidden = new(8);

    /// <summary>
    /// What would show around the card: the named children of what <paramref name="findRoot"/> gives when the card
    /// opens, or that object itself when no name is given.
    /// </summary>
    public void Around(Func<GameObject?> findRoot, params string[] childNames)
    {
        root = findRoot;
        names = childNames;
    }

    protected override void OnEnable()
    {
        hidden.Clear();
        var r = root?.Invoke();
        if (r == null) return;
        if (names.Length == 0) { StepAside(r); return; }
        for (int i = 0; i < names.Length; i++) StepAside(r.transform.Find(names[i])?.gameObject);
    }

    void StepAside(GameObject? go)
    {
        if (go == null || !go.IsAlive() || !go.ActiveSelf) return;
        go.SetActive(false);
        hidden.Add(go);
    }

    protected override void OnDisable()
    {
        foreach (var go in hidden)
            if (go.IsAlive()) go.SetActive(true);
        hidden.Clear();
    }
}
