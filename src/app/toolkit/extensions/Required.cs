using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace MyTools;

public static class Required
{
    /// <summary>Returns the argument, and throws when it is missing.</summary>
    public static T Argument<T>([NotNull] T? value, [CallerArgumentExpression(nameof(value))] string name = "") where T : class =>
        value ?? throw new ArgumentNullException(name, "Parameter can't be null.");
}
