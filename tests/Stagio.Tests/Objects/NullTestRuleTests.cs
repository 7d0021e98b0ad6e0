/*
 * Compiles a small source text in memory, runs SceneObjectNullCheckAnalyzer over it and compares
 * the lines it reports with the lines marked in the text itself. The sample mixes rejected and
 * accepted forms, so a missed report and a surplus one both fail the same assertion. The
 * references come from the running test process, which lets the sample bind to the real Stagio
 * types. To cover a new form, add a line to the sample, with or without the marker; no line number
 * has to be kept up to date.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Wrenna.Analyzers;

namespace Stagio.Tests.Objects;

/// <summary>The build's rule against null tests that miss destroyed objects, run on a small source.</summary>
public sealed class NullTestRuleTests
{
    // Each line marked "// no" must be rejected, and no other.
    private const string Source = """
        using Stagio;

        public sealed class Lamp : Component
        {
            public Lamp? next;
            public SceneObject? holder;
            public Texture2D? picture;
            public string? label;

            [LiveOrNull]
            public static Lamp? Current => null;

            public void Use<T>(T? part)
                where T : Component
            {
                _ = next?.Enabled; // no
                _ = holder ?? SceneObject; // no
                holder ??= SceneObject; // no
                _ = next is null; // no
                _ = next is not null; // no
                _ = part?.Enabled; // no
                _ = (next)?.next; // no
                _ = next.Live()?.next?.Enabled; // no
                _ = next is { } found; // no
                _ = next is not { Enabled: true }; // no
                _ = (next, label) is ({ } pair, _); // no
                _ = next switch { { } arm => arm.Enabled, _ => false }; // no
                switch (holder)
                {
                    case { } held: // no
                        _ = held;
                        break;
                }

                _ = next == null;
                _ = next != null ? next.Enabled : false;
                _ = next.Live()?.Enabled;
                _ = Current?.Enabled;
                _ = (next.Live() ?? this).Enabled;
                _ = next.Live()?.holder.Live() ?? SceneObject;
                _ = label?.Length ?? 0;
                _ = picture?.Name;
                _ = label is null;
                _ = next.Live() is { } live;
                _ = Current is { Enabled: true };
                _ = next.Live() switch { { } lit => lit.Enabled, _ => false };
                _ = part is Lamp { } typed;
                _ = label is { Length: > 0 };
            }
        }
        """;

    [Fact]
    public async Task TheRuleRejectsExactlyTheNullTestsOnSceneObjectsAndComponents()
    {
        // The path gives the diagnostics a file name; nothing is read from disk.
        var tree = CSharpSyntaxTree.ParseText(Source, path: "Lamp.cs");
        var compilation = CSharpCompilation.Create("Sample", [tree], References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A sample that does not bind would make the analyzer's answer meaningless, so errors stop
        // the test here. Warnings are let through.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));

        var found = await compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new SceneObjectNullCheckAnalyzer()))
            .GetAnalyzerDiagnosticsAsync();

        var lines = Source.Split('\n');
        // Lines are counted from 1. TrimEnd drops the carriage return that Split leaves behind
        // when this source is saved with Windows line ends.
        var expected = Enumerable.Range(1, lines.Length).Where(n => lines[n - 1].TrimEnd().EndsWith("// no", StringComparison.Ordinal));
        // Roslyn counts lines from 0, hence the + 1: the first marked line is 16 and is reported
        // as 15. Sorting removes any dependence on the order of the reports, and since duplicates
        // are kept, two reports on one line would fail.
        Assert.Equal(expected, found.Select(d => d.Location.GetLineSpan().StartLinePosition.Line + 1).Order());
        Assert.All(found, d => Assert.Equal(SceneObjectNullCheckAnalyzer.Id, d.Id));
        Assert.Contains(found, d => d.GetMessage(System.Globalization.CultureInfo.InvariantCulture) ==
            "'?.' on a Lamp does not see a destroyed object: use == null or != null, which do");
    }

    /// <summary>
    /// The runtime lists its assemblies in one string joined by the platform's path separator.
    /// Stagio's own assembly is appended so that the sample's "using Stagio" resolves.
    /// </summary>
    private static IEnumerable<MetadataReference> References() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
        .Append(typeof(SceneObject).Assembly.Location)
        .Select(path => MetadataReference.CreateFromFile(path));
}
