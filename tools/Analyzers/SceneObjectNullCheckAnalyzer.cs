using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Wrenna.Analyzers;

/// <summary>
/// Rejects the null tests that do not see a destroyed scene object or component: <c>?.</c>, <c>??</c>, <c>??=</c>,
/// <c>is null</c>, <c>is not null</c> and property patterns (<c>is { } x</c>, <c>{ Enabled: true }</c>, also in a
/// switch or nested in another pattern) on a <c>Stagio.SceneObject</c> or a <c>Stagio.Component</c>.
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
            start.RegisterSyntaxNodeAction(checker.PropertyPattern, SyntaxKind.RecursivePattern);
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

        // A property pattern that names no type ({ } or { Member: ... }) matches any object that is not null, so it
        // matches a destroyed one too. One that names a type (Lamp { }) is a type test, left to the reader.
        public void PropertyPattern(SyntaxNodeAnalysisContext context)
        {
            var node = (RecursivePatternSyntax)context.Node;
            if (node.Type != null ||
                context.SemanticModel.GetOperation(node, context.CancellationToken) is not IRecursivePatternOperation
                {
                    InputType: var type,
                })
            {
                return;
            }

            if (IsSceneType(type) && !TestsLiveOrNull(context, node))
            {
                Report(context, node.GetLocation(), "is { }", type);
            }
        }

        private void Check(SyntaxNodeAnalysisContext context, ExpressionSyntax tested, Location at, string shown)
        {
            var type = context.SemanticModel.GetTypeInfo(tested, context.CancellationToken).Type;
            if (type != null && IsSceneType(type) && !IsLiveOrNull(context, tested))
            {
                Report(context, at, shown, type);
            }
        }

        private static void Report(SyntaxNodeAnalysisContext context, Location at, string shown, ITypeSymbol type) =>
            context.ReportDiagnostic(Diagnostic.Create(Rule, at, shown, "a " + type.ToDisplayString(
                SymbolDisplayFormat.MinimallyQualifiedFormat).TrimEnd('?')));

        // Whether what a pattern tests is the result of a [LiveOrNull] member: the expression before `is`, the value a
        // switch switches on, or the member a nested pattern reads.
        private static bool TestsLiveOrNull(SyntaxNodeAnalysisContext context, PatternSyntax pattern)
        {
            SyntaxNode node = pattern;
            while (node.Parent is UnaryPatternSyntax or BinaryPatternSyntax or ParenthesizedPatternSyntax)
            {
                node = node.Parent;
            }

            ExpressionSyntax? tested = node.Parent switch
            {
                IsPatternExpressionSyntax isPattern => isPattern.Expression,
                SwitchExpressionArmSyntax { Parent: SwitchExpressionSyntax switchExpression } =>
                    switchExpression.GoverningExpression,
                CasePatternSwitchLabelSyntax { Parent: SwitchSectionSyntax { Parent: SwitchStatementSyntax statement } } =>
                    statement.Expression,
                _ => null,
            };
            if (tested != null)
            {
                return IsLiveOrNull(context, tested);
            }

            if (node.Parent is SubpatternSyntax { ExpressionColon: { } member })
            {
                return HasLiveOrNull(context.SemanticModel.GetSymbolInfo(member.Expression, context.CancellationToken)
                    .Symbol);
            }

            return false;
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

            return HasLiveOrNull(symbol);
        }

        private static bool HasLiveOrNull(ISymbol? symbol)
        {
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
