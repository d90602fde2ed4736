using Dashhound.Engine.Core;
using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Runner.Models;

/// <summary>What a built model is: which character, its coat material and its accessory.</summary>
public sealed class DogModel : Component
{
    public int characterIndex;
    public Material coat = null!;
    public string accessory = "";
}
