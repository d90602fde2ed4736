using Dashhound.Engine.Core;

namespace Dashhound.Game.Runner;

/// <summary>Shows an effect at a chosen moment of a figure's clip.</summary>
public sealed class AnimParticleScript : Behaviour
{
    public GameObject? particleObj;

    public void animParticleFunc() => particleObj?.SetActive(true);
}
