using System.Diagnostics.CodeAnalysis;

namespace TenBlocks.Engine;

/// <summary>
/// Behaviours' methods are found by name (invocations, clip events, the call-outs a behaviour
/// overrides), so a trimmed build must keep them all: <see cref="Behaviour"/> asks for that for
/// every class that derives from it, and this walks a behaviour's classes with that promise intact.
/// </summary>
internal static class BehaviourMethods
{
    internal const DynamicallyAccessedMemberTypes Kept = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    /// <summary>The class <paramref name="type"/> derives from, or null once that would be <see cref="Behaviour"/> itself or above it.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2073",
        Justification = "Below Behaviour every base class is a behaviour too, and Behaviour's own annotation keeps the methods of each.")]
    [return: DynamicallyAccessedMembers(Kept)]
    internal static Type? BaseBelowBehaviour([DynamicallyAccessedMembers(Kept)] Type type) =>
        type.BaseType is { } b && b != typeof(Behaviour) && typeof(Behaviour).IsAssignableFrom(b) ? b : null;
}
