using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace WildQuarters.Analyzers;

/// <summary>
/// The content loader sets designer fields by reflection, so the compiler sees them never assigned. This quiets that
/// warning for designer fields alone (public fields, fields named <c>m_Name</c> or <c>_Name</c>, and fields marked
/// <c>[Designer]</c>), so that a private field that nothing sets is still reported.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DesignerFieldSuppressor : DiagnosticSuppressor
{
    private const string NeverAssigned = "CS0649";

    public static readonly SuppressionDescriptor SetByContent = new(
        "WQ0001", NeverAssigned, "A designer field is set by the content loader, not by code.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [SetByContent];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach ((Diagnostic diagnostic, ISymbol symbol) in ReportedDeclarations.Of(context))
        {
            if (symbol is IFieldSymbol field && IsDesignerField(field))
            {
                context.ReportSuppression(Suppression.Create(SetByContent, diagnostic));
            }
        }
    }

    /// <summary>The content loader's rule for which fields a content key may set.</summary>
    public static bool IsDesignerField(IFieldSymbol field) =>
        field.DeclaredAccessibility == Accessibility.Public
        || field.Name.StartsWith("m_", System.StringComparison.Ordinal)
        || field.Name.StartsWith("_", System.StringComparison.Ordinal)
        || field.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "DesignerAttribute");
}
