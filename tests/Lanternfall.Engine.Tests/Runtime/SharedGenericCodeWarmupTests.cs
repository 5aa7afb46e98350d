/*
 * Checks which closed generic types SharedGenericCodeWarmup.Run reports as prepared for the engine
 * assembly.
 */
using Lanternfall.Engine.Runtime;
using Lanternfall.Engine.Tweening;

namespace Lanternfall.Engine.Tests.Runtime;

public class SharedGenericCodeWarmupTests : TestBase
{
    [Fact]
    public void The_warm_up_prepares_generic_bases_over_value_types_and_the_field_codecs_without_running_any_code()
    {
        var prepared = SharedGenericCodeWarmup.Run([typeof(World).Assembly]);

        Assert.Contains(typeof(ValueTween<float>), prepared);
        Assert.Contains(typeof(ValueTween<System.Numerics.Quaternion>), prepared);
        Assert.Contains(prepared, t => t.Name.StartsWith("FieldCodec", StringComparison.Ordinal) && t.GetGenericArguments()[0] == typeof(bool));
        // A type with open parameters, such as ValueTween<> without an argument, has no concrete
        // code to prepare, so none may be listed.
        Assert.DoesNotContain(prepared, t => t.ContainsGenericParameters);
    }
}
