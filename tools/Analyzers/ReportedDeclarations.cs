/*
 * Turns the diagnostics a suppressor receives into pairs of diagnostic and declared symbol, which
 * both suppressors loop over to decide what to silence.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace WildQuarters.Analyzers;

internal static class ReportedDeclarations
{
    /// <summary>Each reported diagnostic with the symbol declared where it points, when it points at a declaration.</summary>
    public static IEnumerable<(Diagnostic Diagnostic, ISymbol Symbol)> Of(SuppressionAnalysisContext context)
    {
        foreach (Diagnostic diagnostic in context.ReportedDiagnostics)
        {
            // A diagnostic without a place in source has no tree, and so no declaration to find.
            SyntaxTree? tree = diagnostic.Location.SourceTree;
            if (tree == null)
            {
                continue;
            }

            SemanticModel model = context.GetSemanticModel(tree);
            SyntaxNode node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            // A node that declares nothing gives null, and its diagnostic is left out.
            if (model.GetDeclaredSymbol(node, context.CancellationToken) is { } symbol)
            {
                yield return (diagnostic, symbol);
            }
        }
    }
}
