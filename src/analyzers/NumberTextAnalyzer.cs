using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Korvela.Analyzers;

/// <summary>
/// Finds numbers turned into text by the current culture: a fraction, a vector or a formatted number in an
/// interpolated string, a concatenation or a ToString that names no culture. A person reads numbers through
/// Numbers.Text; a file, a query or a log takes the invariant culture.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NumberTextAnalyzer : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor Rule = new(
        "KV0001",
        "A number is written by the current culture",
        "{0} is written by the current culture: use Numbers.Text for a person, or the invariant culture for a program",
        "Numbers",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Interpolation, OperationKind.InterpolatedString);
        context.RegisterOperationAction(Concatenation, OperationKind.Binary);
        context.RegisterOperationAction(Call, OperationKind.Invocation);
    }

    static void Interpolation(OperationAnalysisContext context)
    {
        var text = (IInterpolatedStringOperation)context.Operation;
        if (NamesItsCulture(text))
            return;
        foreach (var hole in text.Parts.OfType<IInterpolationOperation>())
        {
            var value = Unwrapped(hole.Expression);
            if (IsCultural(value.Type) || hole.FormatString is ILiteralOperation { ConstantValue.Value: string format } &&
                IsCulturalFormat(value.Type, format))
                context.ReportDiagnostic(Diagnostic.Create(Rule, hole.Syntax.GetLocation(), value.Syntax.ToString()));
        }
    }

    static void Concatenation(OperationAnalysisContext context)
    {
        var sum = (IBinaryOperation)context.Operation;
        if (sum.OperatorKind != BinaryOperatorKind.Add || sum.Type?.SpecialType != SpecialType.System_String)
            return;
        foreach (var side in new[] { sum.LeftOperand, sum.RightOperand }.Select(Unwrapped).Where(side => IsCultural(side.Type)))
            context.ReportDiagnostic(Diagnostic.Create(Rule, side.Syntax.GetLocation(), side.Syntax.ToString()));
    }

    static void Call(OperationAnalysisContext context)
    {
        var call = (IInvocationOperation)context.Operation;
        if (call.TargetMethod.Name == "ToString" && call.Instance is { } number && IsCultural(number.Type) &&
            !call.TargetMethod.Parameters.Any(IsProvider))
            context.ReportDiagnostic(Diagnostic.Create(Rule, call.Syntax.GetLocation(), number.Syntax.ToString()));
    }

    /// <summary>
    /// Formatted later, by whoever takes it as a formattable string, or by a handler that is given a culture.
    /// </summary>
    static bool NamesItsCulture(IInterpolatedStringOperation text)
    {
        var parent = text.Parent;
        while (parent is IParenthesizedOperation)
            parent = parent.Parent;
        if (parent is IConversionOperation { Type: { } target })
            return target.Name is "FormattableString" or "IFormattable";
        if (parent is IInterpolatedStringHandlerCreationOperation { HandlerCreation: IObjectCreationOperation creation })
            return creation.Constructor?.Parameters.Any(IsProvider) == true;
        return false;
    }

    static bool IsProvider(IParameterSymbol parameter) => parameter.Type.Name == "IFormatProvider";

    static IOperation Unwrapped(IOperation value)
    {
        while (value is IConversionOperation { IsImplicit: true } conversion)
            value = conversion.Operand;
        return value;
    }

    /// <summary>Fractions, and what is made of them, are written with the culture's decimal separator.</summary>
    static bool IsCultural(ITypeSymbol? type)
    {
        if (type is INamedTypeSymbol { IsGenericType: true, Name: "Nullable" } nullable)
            type = nullable.TypeArguments[0];
        return type?.SpecialType is SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Decimal ||
            type is { Name: "Half" or "Vector2" or "Vector3" or "Vector4" or "Quaternion" or "Matrix4x4" } &&
            type.ContainingNamespace?.ToDisplayString() is "System" or "System.Numerics";
    }

    static readonly char[] Separators = [',', '.', '%', '\u2030'];

    /// <summary>A whole number with digit groups, or a moment, which has names of months and days.</summary>
    static bool IsCulturalFormat(ITypeSymbol? type, string format) => type?.SpecialType switch
    {
        SpecialType.System_Byte or SpecialType.System_SByte or SpecialType.System_Int16 or SpecialType.System_UInt16 or
            SpecialType.System_Int32 or SpecialType.System_UInt32 or SpecialType.System_Int64 or SpecialType.System_UInt64 =>
            format.Length > 0 && ("NnCcPpEeFfGg".IndexOf(format[0]) >= 0 || format.IndexOfAny(Separators) >= 0),
        SpecialType.System_DateTime => true,
        _ => type?.Name is "DateTimeOffset" or "TimeSpan",
    };
}
