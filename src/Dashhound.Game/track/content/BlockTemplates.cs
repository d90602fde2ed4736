/*
 * Wraps each layout string in a Template whose delegate assembles a block object from lanes parsed
 * beforehand. Parsing happens while the static fields are filled, so a malformed layout fails as
 * the class initialises and not when a block is built.
 */
using System.Numerics;
using Dashhound.Engine.Core;

namespace Dashhound.Game.Track.Content;

/// <summary>Block templates made from the layout strings.</summary>
public static class BlockTemplates
{
    public static readonly Template First = FromLayout("FirstBlock", BlockLayouts.First);
    public static readonly Template[] All = Build();

    static Template[] Build()
    {
        var list = new Template[BlockLayouts.All.Length];
        // The number in the name is the layout's index in BlockLayouts.All: Block4 is the fifth
        // entry, "...|L..|..L|...".
        for (int i = 0; i < list.Length; i++) list[i] = FromLayout($"Block{i}", BlockLayouts.All[i]);
        return list;
    }

    /// <summary>A block template for one layout; parsed once, each copy gets its own arrays to mirror.</summary>
    public static Template FromLayout(string name, string layout)
    {
        var lanes = BlockLayoutParser.Parse(layout);
        return new Template(name, () =>
        {
            var go = new GameObject(name);
            var block = go.AddComponent<BlockScript>();
            block.leftLaneItem = (ItemType[])lanes.Left.Clone();
            block.centerLaneItem = (ItemType[])lanes.Center.Clone();
            block.rightLaneItem = (ItemType[])lanes.Right.Clone();
            go.AddComponent<GenerateCoinsInBlock>().myBlockScript = block;
            go.AddComponent<DestroyBlockBehindCamera>();
            return go;
        });
    }
}
