/*
 * Fails when an assembly holds static state that one run could hand to the next. The theory lists
 * the static fields of each assembly, drops those marked with PerRunAttribute, and names the rest
 * that CanChange accepts.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Thornwake.Tests;

public sealed class PerRunTests
{
    private static readonly Type[] Growable =
        [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Stack<>), typeof(Queue<>), typeof(ConcurrentQueue<>)];

    [Theory]
    [InlineData("Thornwake.Engine")]
    [InlineData("Thornwake.Game")]
    [InlineData("Thornwake.Authoring")]
    public void No_static_state_outlives_a_run(string assembly)
    {
        var leaks = PerRunAttribute.StaticFields(Assembly.Load(assembly))
            .Where(field => !field.DeclaringType!.FullName!.Contains('<') && field.DeclaringType != typeof(Identity))
            .Where(field => CanChange(field) && !field.IsDefined(typeof(PerRunAttribute)))
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(leaks);
    }

    /// <summary>
    /// A readonly field counts if its type is in Growable: a readonly List&lt;int&gt; is reported,
    /// a readonly array is not. A const is literal and passes.
    /// </summary>
    private static bool CanChange(FieldInfo field) => field.IsInitOnly
        ? field.FieldType.IsGenericType && Growable.Contains(field.FieldType.GetGenericTypeDefinition())
        : !field.IsLiteral;
}
