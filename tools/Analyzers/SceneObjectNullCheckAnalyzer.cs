using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Wrenna.Analyzers;

/// <summary>
/// Rejects the null tests that do not see a destroyed scene object or component: <c>?.</c>, <c>??</c>, <c>??=</c>,
/// <c>is null</c> and <c>is not null</c> on a <c>Stagio.SceneObject</c> or a <c>Stagio.Component</c>.
/// </summary>
/// <remarks>
/// A destroyed object compares equal to null only through the engine's <c>==</c>; these operators test the reference
/// alone, so they go on to use an object that has gone.
/// </remarks>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class SceneObjectNullCheckAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "WR0001";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A null test that misses destroyed scene objects",
        "'{0}' on {1} does not see a destroyed object: use == null or != null, which do",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed scene object or component compares equal to null only through ==.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var sceneObject = start.Compilation.GetTypeByMetadataName("Stagio.SceneObject");
            var component = start.Compilation.GetTypeByMetadataName("Stagio.Component");
            // The engine, which defines them, tells a destroyed object from a missing one on purpose.
            if (sceneObject is null || component is null ||
                SymbolEqualityComparer.Default.Equals(sceneObject.ContainingAssembly, start.Compilation.Assembly))
            {
                return;
            }

            var checker = new Checker(sceneObject, component);
            start.RegisterSyntaxNodeAction(checker.ConditionalAccess, SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(checker.Coalesce, SyntaxKind.CoalesceExpression);
            start.RegisterSyntaxNodeAction(checker.CoalesceAssignment, SyntaxKind.CoalesceAssignmentExpression);
            start.RegisterSyntaxNodeAction(checker.IsPattern, SyntaxKind.IsPatternExpression);
        });
    }

    private sealed class Checker(INamedTypeSymbol sceneObject, INamedTypeSymbol component)
    {
        public void ConditionalAccess(SyntaxNodeAnalysisContext context)
        {
            var node = (ConditionalAccessExpressionSyntax)context.Node;
            Check(context, node.Expression, node.OperatorToken.GetLocation(), "?.");
        }

        public void Coalesce(SyntaxNodeAnalysisContext context)
        {
            var node = (BinaryExpressionSyntax)context.Node;
            Check(context, node.Left, node.OperatorToken.GetLocation(), "??");
        }

        public void CoalesceAssignment(SyntaxNodeAnalysisContext context)
        {
            var node = (AssignmentExpressionSyntax)context.Node;
            Check(context, node.Left, node.OperatorToken.GetLocation(), "??=");
        }

        public void IsPattern(SyntaxNodeAnalysisContext context)
        {
            var node = (IsPatternExpressionSyntax)context.Node;
            string? shown = node.Pattern switch
            {
                ConstantPatternSyntax { Expression: var e } when e.IsKind(SyntaxKind.NullLiteralExpression) => "is null",
                UnaryPatternSyntax { Pattern: ConstantPatternSyntax { Expression: var e } }
                    when e.IsKind(SyntaxKind.NullLiteralExpression) => "is not null",
                _ => null,
            };
            if (shown != null)
            {
                Check(context, node.Expression, node.Pattern.GetLocation(), shown);
            }
        }

        private void Check(SyntaxNodeAnalysisContext context, ExpressionSyntax tested, Location at, string shown)
        {
            var type = context.SemanticModel.GetTypeInfo(tested, context.CancellationToken).Type;
            if (type != null && IsSceneType(type) && !IsLiveOrNull(context, tested))
            {
                context.ReportDiagnostic(Diagnostic.Create(Rule, at, shown, "a " + type.ToDisplayString(
                    SymbolDisplayFormat.MinimallyQualifiedFormat).TrimEnd('?')));
            }
        }

        // What a member marked [LiveOrNull] returns (Stagio's Live(), say) is never a destroyed object.
        private static bool IsLiveOrNull(SyntaxNodeAnalysisContext context, ExpressionSyntax tested)
        {
            // a?.b is null or what b gives.
            while (tested is ParenthesizedExpressionSyntax or ConditionalAccessExpressionSyntax)
            {
                tested = tested is ParenthesizedExpressionSyntax parenthesized
                    ? parenthesized.Expression
                    : ((ConditionalAccessExpressionSyntax)tested).WhenNotNull;
            }

            if (tested is not (InvocationExpressionSyntax or MemberAccessExpressionSyntax or IdentifierNameSyntax
                or MemberBindingExpressionSyntax))
            {
                return false;
            }

            var symbol = context.SemanticModel.GetSymbolInfo(tested, context.CancellationToken).Symbol;
            if (symbol is IMethodSymbol { ReducedFrom: { } extension })
            {
                symbol = extension;
            }

            if (symbol is not (IMethodSymbol or IPropertySymbol))
            {
                return false;
            }

            foreach (var attribute in symbol.OriginalDefinition.GetAttributes())
            {
                if (attribute.AttributeClass is { Name: "LiveOrNullAttribute" })
                {
                    return true;
                }
            }

            return false;
        }

        private bool IsSceneType(ITypeSymbol type)
        {
            if (type is ITypeParameterSymbol parameter)
            {
                foreach (var constraint in parameter.ConstraintTypes)
                {
                    if (IsSceneType(constraint))
                    {
                        return true;
                    }
                }

                return false;
            }

            for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
            {
                if (SymbolEqualityComparer.Default.Equals(t, sceneObject) ||
                    SymbolEqualityComparer.Default.Equals(t, component))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
