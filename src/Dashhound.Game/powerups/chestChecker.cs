using Dashhound.Engine.Core;
using Dashhound.Engine.Diagnostics;

namespace Dashhound.Game.Powerups;

/// <summary>Clears chests that a block placed over this piece.</summary>
public sealed class chestChecker : CleanupTrigger
{
    static readonly string[] tags = { "Chest" };
    protected override string[] Tags => tags;
    protected override void Cleared(GameObject other) => DebugLog.Log("Chest disable");
}
