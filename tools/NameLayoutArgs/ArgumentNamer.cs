using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace SilentTail.Tools;

/// <summary>
/// Finds the numeric arguments passed by position to the game's own methods (the level kit's,
/// the scenes' helpers, the art's recipe makers, the engine's and the scripts'), and the name
/// each gets. The methods of value types (a colour, a vector) keep their short form.
/// </summary>
public static class ArgumentNamer
{
    private const string OurAssemblies = "SilentTail.";

    /// <summary>Where to insert "name: " in the file, one entry per argument to name.</summary>
    public static IReadOnlyList<(int At, string Text)> Inserts(SemanticModel model, SyntaxNode root)
    {
        var inserts = new List<(int, string)>();
        foreach (var call in root.DescendantNodes())
        {
            var arguments = call switch
            {
                InvocationExpressionSyntax i => i.ArgumentList,
                BaseObjectCreationExpressionSyntax o => o.ArgumentList,
                _ => null,
            };
            if (arguments is null || model.GetSymbolInfo(call).Symbol is not IMethodSymbol method || !Ours(method)) continue;
            Name(arguments.Arguments, method.Parameters, inserts);
        }
        return inserts;
    }

    /// <summary>Declared in the level sources, the engine or the game's scripts (not the runtime's), on a class.</summary>
    private static bool Ours(IMethodSymbol method) =>
        method.ContainingType is { IsValueType: false } type &&
        (method.Locations.Any(l => l.IsInSource) || type.ContainingAssembly.Name.StartsWith(OurAssemblies, StringComparison.Ordinal));

    private static void Name(SeparatedSyntaxList<ArgumentSyntax> arguments, IReadOnlyList<IParameterSymbol> parameters, List<(int, string)> inserts)
    {
        for (int i = 0; i < arguments.Count && i < parameters.Count; i++)
        {
            var argument = arguments[i];
            var parameter = parameters[i];
            // A named argument may stand out of place; nothing positional follows one that does.
            if (argument.NameColon is not null) continue;
            // A params list takes the rest, and its items have no names.
            if (parameter.IsParams) return;
            if (!IsNumber(parameter.Type)) continue;
            // "x" passed as x already reads.
            if (argument.Expression is IdentifierNameSyntax id && id.Identifier.ValueText == parameter.Name) continue;
            inserts.Add((argument.SpanStart, Escaped(parameter.Name) + ": "));
        }
    }

    private static bool IsNumber(ITypeSymbol type) => type.SpecialType is
        SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Int32 or SpecialType.System_Int64 or
        SpecialType.System_Int16 or SpecialType.System_Byte or SpecialType.System_UInt32 or SpecialType.System_Decimal;

    private static string Escaped(string name) =>
        SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None ? "@" + name : name;
}
