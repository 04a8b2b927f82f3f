/*
 * Silences CA1001 on a type derived from the engine's Component when its OnDestroy calls Dispose
 * on each disposable instance field the type declares. ReportedDeclarations.Of supplies each
 * warning with its symbol, and the type then passes through the base type check, the field search
 * and the search for calls. That last step compares source text with field names and does not
 * follow calls into other methods.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace WildQuarters.Analyzers;

/// <summary>
/// A component's life ends in its OnDestroy, not in a Dispose of its own. A component that disposes each of its
/// disposable fields there owns them rightly; one that forgets a field is still reported.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ComponentDisposalSuppressor : DiagnosticSuppressor
{
    public static readonly SuppressionDescriptor DisposedOnDestroy = new(
        "WQ0002", "CA1001", "A component disposes its fields when it is destroyed.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [DisposedOnDestroy];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach ((Diagnostic diagnostic, ISymbol symbol) in ReportedDeclarations.Of(context))
        {
            // One field without its Dispose call keeps the whole warning, since All must hold for
            // the complete set.
            if (symbol is INamedTypeSymbol type
                && IsComponent(type)
                && DisposableFields(type, context.Compilation).All(field => DisposesOnDestroy(type, field)))
            {
                context.ReportSuppression(Suppression.Create(DisposedOnDestroy, diagnostic));
            }
        }
    }

    private static bool IsComponent(INamedTypeSymbol type)
    {
        // The walk starts at the base type, so Component itself does not count, and indirect
        // descendants do. The match is by name and namespace, so renaming either in the engine
        // means changing it here.
        for (INamedTypeSymbol? each = type.BaseType; each != null; each = each.BaseType)
        {
            if (each.Name == "Component" && each.ContainingNamespace.ToDisplayString() == "WildQuarters.Engine")
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<IFieldSymbol> DisposableFields(INamedTypeSymbol type, Compilation compilation)
    {
        INamedTypeSymbol? disposable = compilation.GetTypeByMetadataName("System.IDisposable");
        // GetMembers leaves out inherited fields. AllInterfaces does not contain the type itself,
        // so it is added for a field declared as plain IDisposable.
        return type.GetMembers().OfType<IFieldSymbol>().Where(field =>
            !field.IsStatic && !field.IsConst
            && field.Type.AllInterfaces.Concat([field.Type]).Any(each => SymbolEqualityComparer.Default.Equals(each, disposable)));
    }

    /// <summary>Whether the type's OnDestroy calls Dispose on the field.</summary>
    private static bool DisposesOnDestroy(INamedTypeSymbol type, IFieldSymbol field) =>
        type.GetMembers("OnDestroy").OfType<IMethodSymbol>()
            .SelectMany(method => method.DeclaringSyntaxReferences)
            .SelectMany(reference => reference.GetSyntax().DescendantNodes().OfType<InvocationExpressionSyntax>())
            .Any(call => call.Expression is MemberAccessExpressionSyntax or MemberBindingExpressionSyntax
                && call.Expression.ToString().EndsWith("Dispose", System.StringComparison.Ordinal)
                && Target(call) == field.Name);

    /// <summary>
    /// Gives the text before the call's last dot: both mFile.Dispose() and mFile?.Dispose() give
    /// "mFile". In the second form the receiver is held by the enclosing conditional access, not by
    /// the call.
    /// </summary>
    private static string? Target(InvocationExpressionSyntax call) => call.Expression switch
    {
        MemberAccessExpressionSyntax access => access.Expression.ToString(),
        MemberBindingExpressionSyntax => (call.Parent as ConditionalAccessExpressionSyntax)?.Expression.ToString(),
        _ => null,
    };
}
