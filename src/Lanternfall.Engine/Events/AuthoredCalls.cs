/*
 * Creates AuthoredCall objects with argumentKind set to match the one argument field that is
 * filled. AuthoredCallInvoker picks the method by that kind and ArgumentBinding reads the field it
 * names, so the two must agree.
 */
namespace Lanternfall.Engine.Events;

/// <summary>Builds authored calls; shared by both kinds of authored event.</summary>
internal static class AuthoredCalls
{
    /// <summary>
    /// The kind stays None, which lets an event raised with a value pass that value to the method.
    /// </summary>
    public static AuthoredCall Create(object target, string method) => new(target, method);

    public static AuthoredCall Create(object target, string method, string argument) =>
        new(target, method) { argumentKind = AuthoredArgumentKind.String, stringArgument = argument };

    public static AuthoredCall Create(object target, string method, int argument) =>
        new(target, method) { argumentKind = AuthoredArgumentKind.Int, intArgument = argument };

    public static AuthoredCall Create(object target, string method, float argument) =>
        new(target, method) { argumentKind = AuthoredArgumentKind.Float, floatArgument = argument };

    public static AuthoredCall Create(object target, string method, bool argument) =>
        new(target, method) { argumentKind = AuthoredArgumentKind.Bool, boolArgument = argument };

    /// <summary>
    /// A null argument still has kind Object, so the method is called with null rather than without
    /// an argument.
    /// </summary>
    public static AuthoredCall CreateWithObject(object target, string method, object? argument) =>
        new(target, method) { argumentKind = AuthoredArgumentKind.Object, objectArgument = argument };
}
