/*
 * Checks that BehaviourTypes.Learn records an assembly's concrete behaviour types before one of
 * them is created, and passes over types that cannot be instantiated.
 */
using Dashhound.Engine.Core;

namespace Dashhound.Engine.Tests.Core;

public sealed class BehaviourTypesTests
{
    /// <summary>
    /// No test creates one, as that could make the type known before Learn runs. Its Update
    /// override is what HasUpdate must report.
    /// </summary>
    sealed class NeverStartedStepper : Behaviour { protected internal override void Update() { } }
    abstract class AbstractStepper : Behaviour { }
    sealed class GenericStepper<T> : Behaviour { }

    [Fact]
    public void Every_behaviour_type_of_an_assembly_is_learned_ahead_and_abstract_or_open_ones_are_left()
    {
        Assert.False(BehaviourTypeInfo.Known(typeof(NeverStartedStepper)));
        Assert.True(BehaviourTypes.Learn(typeof(BehaviourTypesTests).Assembly) > 0);
        Assert.True(BehaviourTypeInfo.Known(typeof(NeverStartedStepper)));
        Assert.True(BehaviourTypeInfo.Of(typeof(NeverStartedStepper)).HasUpdate);
        Assert.False(BehaviourTypeInfo.Known(typeof(AbstractStepper)));
        Assert.False(BehaviourTypeInfo.Known(typeof(GenericStepper<>)));
    }
}
