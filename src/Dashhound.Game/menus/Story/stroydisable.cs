using Dashhound.Engine.Core;

// The story pieces keep the names the scene binds them by, lower case included.
#pragma warning disable CS8981
namespace Dashhound.Game.Menus.Story;

/// <summary>Puts a story away after a fixed time of game time, whether it has finished or not.</summary>
public sealed class stroydisable : Behaviour
{
    public GameObject? Story;

    protected override void Start() => Invoke(nameof(disablestory), 44f);

    public void disablestory() => Story?.SetActive(false);
}
