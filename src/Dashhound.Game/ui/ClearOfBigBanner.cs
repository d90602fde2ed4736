using Dashhound.Engine.Core;

namespace Dashhound.Game.Ui;

/// <summary>
/// On a popup that comes with the medium-rectangle banner: the controls and counters of the screen
/// beneath that the banner would cut in half step out of sight while the popup is up (it leaves nothing
/// there to press), and only those come back when it goes.
/// </summary>
public sealed class ClearOfBigBanner : Behaviour
{
    /// <summary>What the banner would cut, looked up each time the popup opens (the screen beneath may be built later).</summary>
    public Func<GameObject?[]>? under;

    readonly List<GameObject> hidden = new();

    protected override void OnEnable()
    {
        hidden.Clear();
        if (under == null) return;
        foreach (var go in under())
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
