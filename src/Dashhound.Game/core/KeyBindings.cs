using Dashhound.Engine.Controls;
using Dashhound.Engine.Storage;

namespace Dashhound.Game;

/// <summary>The moves of a run that have a key of the player's choice.</summary>
public enum RunAction { Left, Right, Jump, Roll, Pause }

/// <summary>
/// Which key makes each move of a run. Every move has one key the player chooses (arrows and P unless
/// changed) and fixed spare keys (WASD, Esc for pause, the gamepad); a spare key that the player has
/// given to another move belongs to that move only, so rebinding never makes one key do two things.
/// </summary>
public static class KeyBindings
{
    public static readonly RunAction[] Actions = { RunAction.Left, RunAction.Right, RunAction.Jump, RunAction.Roll, RunAction.Pause };

    static readonly KeyCode[] defaults = { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.P };

    static readonly KeyCode[][] spares =
    {
        new[] { KeyCode.A, KeyCode.PadLeft },
        new[] { KeyCode.D, KeyCode.PadRight },
        new[] { KeyCode.W, KeyCode.PadUp },
        new[] { KeyCode.S, KeyCode.PadDown },
        new[] { KeyCode.Escape },
    };

    static readonly KeyCode[] chosen = (KeyCode[])defaults.Clone();

    static KeyBindings() => ProcessStatics.Register(() => Array.Copy(defaults, chosen, defaults.Length));

    public static KeyCode DefaultFor(RunAction action) => defaults[(int)action];

    /// <summary>The key the player chose for <paramref name="action"/>.</summary>
    public static KeyCode KeyFor(RunAction action) => chosen[(int)action];

    /// <summary>Keys a move can take: letters, digits, arrows, space and backspace. Esc, Enter, Tab and the function keys keep their jobs.</summary>
    public static bool CanBind(KeyCode key) =>
        key is (>= KeyCode.A and <= KeyCode.Z) or (>= KeyCode.Alpha0 and <= KeyCode.Alpha9)
            or (>= KeyCode.LeftArrow and <= KeyCode.DownArrow) or KeyCode.Space or KeyCode.Backspace;

    /// <summary>Whether the move's key (or one of its free spares) went down in this frame.</summary>
    public static bool Pressed(InputState input, RunAction action)
    {
        int a = (int)action;
        if (input.GetKeyDown(chosen[a])) return true;
        var extra = spares[a];
        for (int i = 0; i < extra.Length; i++)
            if (input.GetKeyDown(extra[i]) && !IsChosen(extra[i])) return true;
        return false;
    }

    /// <summary>Whether the player chose <paramref name="key"/> for one of the moves.</summary>
    public static bool IsChosen(KeyCode key)
    {
        for (int i = 0; i < chosen.Length; i++) if (chosen[i] == key) return true;
        return false;
    }

    /// <summary>Reads the chosen keys from the store; a missing or unusable entry is the default.</summary>
    public static void Load(IKeyValueStore store)
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            var text = store.GetString(KeyOf(Actions[i]), "");
            chosen[i] = Enum.TryParse<KeyCode>(text, out var k) && Enum.IsDefined(k) && CanBind(k) ? k : defaults[i];
        }
        // Two moves on one key (an edited file): the later falls back to its default.
        for (int i = 0; i < chosen.Length; i++)
            for (int j = 0; j < i; j++)
                if (chosen[i] == chosen[j]) chosen[i] = defaults[i];
    }

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/> and saves it. A move that had the key takes the
    /// action's old one, so both stay playable. False (and nothing changes) for a key that cannot be bound.
    /// </summary>
    public static bool Bind(IKeyValueStore store, RunAction action, KeyCode key)
    {
        if (!CanBind(key)) return false;
        int a = (int)action;
        var old = chosen[a];
        for (int i = 0; i < chosen.Length; i++)
            if (i != a && chosen[i] == key) { chosen[i] = old; Save(store, i); }
        chosen[a] = key;
        Save(store, a);
        return true;
    }

    public static void ResetToDefaults(IKeyValueStore store)
    {
        for (int i = 0; i < chosen.Length; i++)
        {
            chosen[i] = defaults[i];
            store.DeleteKey(KeyOf(Actions[i]));
        }
    }

    static void Save(IKeyValueStore store, int i) => store.SetString(KeyOf(Actions[i]), chosen[i].ToString());

    public static string KeyOf(RunAction action) => SaveKeys.KeyPrefix + action;

    /// <summary>How a key is named on the settings screen.</summary>
    public static string NameOf(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => "LEFT ARROW",
        KeyCode.RightArrow => "RIGHT ARROW",
        KeyCode.UpArrow => "UP ARROW",
        KeyCode.DownArrow => "DOWN ARROW",
        KeyCode.Space => "SPACE",
        KeyCode.Backspace => "BACKSPACE",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        _ => key.ToString().ToUpperInvariant(),
    };
}
