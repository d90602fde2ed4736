using System.Numerics;
using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;
using Dashhound.Engine.Rendering;
using Dashhound.Game.Track;
using static Dashhound.Game.Powerups.Effects.EffectParts;

namespace Dashhound.Game.Daily;

/// <summary>
/// The collectable letters: each a chunky 3D letter of small blocks (a 5 by 7 grid), turning over a
/// glowing pad, with a trigger tagged "alphabet" for the collision dispatcher and the marker that removes
/// it once the camera has passed.
/// </summary>
public static class LetterModels
{
    public const string Tag = "alphabet";
    const float Block = 0.34f;
    const float GlyphBottom = 1.5f;

    static readonly Material Face = Lit("letter face", Color.Rgb(170, 90, 240));
    static readonly Material Edge = Glow("letter glow", Color.Rgb(255, 220, 90));
    static readonly Material Pad = Glow("letter pad", Color.Rgb(230, 200, 255), 0.55f);

    // Rows top to bottom, five columns each.
    static readonly string[] Glyphs =
    {
        "01110 10001 10001 11111 10001 10001 10001", // A
        "11110 10001 10001 11110 10001 10001 11110", // B
        "01111 10000 10000 10000 10000 10000 01111", // C
        "11110 10001 10001 10001 10001 10001 11110", // D
        "11111 10000 10000 11110 10000 10000 11111", // E
        "11111 10000 10000 11110 10000 10000 10000", // F
        "01111 10000 10000 10011 10001 10001 01111", // G
        "10001 10001 10001 11111 10001 10001 10001", // H
        "11111 00100 00100 00100 00100 00100 11111", // I
        "00111 00010 00010 00010 00010 10010 01100", // J
        "10001 10010 10100 11000 10100 10010 10001", // K
        "10000 10000 10000 10000 10000 10000 11111", // L
        "10001 11011 10101 10101 10001 10001 10001", // M
        "10001 11001 10101 10011 10001 10001 10001", // N
        "01110 10001 10001 10001 10001 10001 01110", // O
        "11110 10001 10001 11110 10000 10000 10000", // P
        "01110 10001 10001 10001 10101 10010 01101", // Q
        "11110 10001 10001 11110 10100 10010 10001", // R
        "01111 10000 10000 01110 00001 00001 11110", // S
        "11111 00100 00100 00100 00100 00100 00100", // T
        "10001 10001 10001 10001 10001 10001 01110", // U
        "10001 10001 10001 10001 10001 01010 00100", // V
        "10001 10001 10001 10101 10101 10101 01010", // W
        "10001 10001 01010 00100 01010 10001 10001", // X
        "10001 10001 01010 00100 00100 00100 00100", // Y
        "11111 00001 00010 00100 01000 10000 11111", // Z
    };

    static readonly Template?[] templates = new Template?[26];

    /// <summary>The template of a letter A to Z; built once and shared by every word that uses it.</summary>
    public static Template For(char letter)
    {
        int i = char.ToUpperInvariant(letter) - 'A';
        if (i < 0 || i >= 26) throw new ArgumentOutOfRangeException(nameof(letter), letter, "Letters are A to Z.");
        return templates[i] ??= new Template("Letter " + (char)('A' + i), () => Build(i));
    }

    /// <summary>Whether the glyph of a letter has a block at a column and row (row 0 at the top).</summary>
    public static bool Solid(char letter, int column, int row) =>
        Glyphs[char.ToUpperInvariant(letter) - 'A'][row * 6 + column] == '1';

    static GameObject Build(int index)
    {
        char letter = (char)('A' + index);
        var root = new GameObject("Letter") { tag = Tag };
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(2.6f, 3.4f, 2.6f);
        trigger.center = new Vector3(0f, GlyphBottom + 1.1f, 0f);

        var pad = Piece(root, "Base", Shape.Disc, new Vector3(2.4f, 0.05f, 2.4f), new Vector3(0f, 0.05f, 0f), Pad);
        var pulse = Move(pad);
        pulse.pulse = 0.1f;
        pulse.pulseRate = 4f;

        var glyph = root.CreateChild("Glyph", new Vector3(0f, GlyphBottom + 7 * Block * 0.5f, 0f));
        var motion = Move(glyph, spin: 70f);
        motion.bobHeight = 0.25f;
        motion.bobRate = 3f;
        for (int row = 0; row < 7; row++)
        for (int col = 0; col < 5; col++)
        {
            if (!Solid(letter, col, row)) continue;
            var at = new Vector3((col - 2f) * Block, (3f - row) * Block, 0f);
            Piece(glyph, "Block", Shape.Box, new Vector3(Block * 0.96f, Block * 0.96f, Block * 1.4f), at, Face);
            Piece(glyph, "Shine", Shape.Box, new Vector3(Block * 0.6f, Block * 0.6f, Block * 1.5f), at, Edge);
        }

        root.CreateChild("DestroyPowerUp").AddComponent<DestroyPowerUp>();
        return root;
    }
}
