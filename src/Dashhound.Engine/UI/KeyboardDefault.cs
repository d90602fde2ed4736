using Dashhound.Engine.Core;

namespace Dashhound.Engine.UI;

/// <summary>
/// Marks the button on its object as the one the keyboard focus lands on first when its screen comes up
/// (the play button of a home screen, the safe answer of a question). Without one, focus starts on the
/// first button in reading order.
/// </summary>
public sealed class KeyboardDefault : Behaviour
{
}
