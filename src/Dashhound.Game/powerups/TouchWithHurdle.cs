using Dashhound.Engine.Core;
using Dashhound.Engine.Physics;

namespace Dashhound.Game.Powerups;

/// <summary>A roadside cow placed where a train stands removes itself.</summary>
public sealed class TouchWithHurdle : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Train") && gameObject.name == "Cow") Destroy(gameObject);
    }
}
