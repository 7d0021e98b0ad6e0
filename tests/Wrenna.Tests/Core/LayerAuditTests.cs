/*
 * Reads the source files from disk and fails when one layer names another that it should not. For
 * the framework it compiles the sources with Roslyn, resolves each name to its symbol and compares
 * the links found with a fixed list. For the engine it needs no compilation: it searches the text
 * for forbidden words and the string literals for type names of the upper layers. Both find the
 * sources through Root, which climbs from the test binaries to the solution file, so the tests
 * must run inside the source tree.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Wrenna.Tests.Core;

/// <summary>
/// Holds the layers apart: the engine names nothing of the framework or the game, and the framework (namespace QM)
/// names only the game's types (namespace Wrenna) that it is known to, so that a new link is a decision.
/// </summary>
public sealed partial class LayerAuditTests
{
    // Each line: a framework type, then a game type that it names. Keep it short, and sorted.
    private static readonly string[] AllowedFrameworkToGame =
    [
        "QM.ActionEndGame -> Wrenna.LocationHandler",
        "QM.ActionEndGame -> Wrenna.Notebook",
        "QM.ActionSetFootstep -> Wrenna.Footsteps",
        "QM.ActionSetFootstep -> Wrenna.GroundType",
        "QM.ActionSimpleDialogue -> Wrenna.Portraits",
        "QM.AspectHelper -> Wrenna.CustomCamera2D",
        "QM.AspectHelper -> Wrenna.Utility",
        "QM.AssetLoader -> Wrenna.StaticCoroutine",
        "QM.Char -> Wrenna.Cameras",
        "QM.Dialog -> Wrenna.QuorvelChar",
        "QM.Hotspot -> Wrenna.ControllerAiming",
        "QM.MainCamera -> Wrenna.Cameras",
        "QM.MainCamera -> Wrenna.ScreenFadeOrdering",
        "QM.MainCamera -> Wrenna.StagioUICursor",
        "QM.MenuButton -> Wrenna.JoymapInputListener",
        "QM.MenuElement -> Wrenna.LanguageFontSwitcher",
        "QM.MenuInventoryBox -> Wrenna.Notebook",
        "QM.MenuInventoryBox -> Wrenna.Utility",
        "QM.MenuSavesList -> Wrenna.SaveGameButton",
        "QM.Parallax2D -> Wrenna.CustomCamera2D",
        "QM.PlayerInput -> Wrenna.ControllerAiming",
        "QM.PlayerInput -> Wrenna.HotspotHighlightsSwitcher",
        "QM.PlayerInput -> Wrenna.JoymapInputListener",
        "QM.PlayerInput -> Wrenna.Notebook",
        "QM.PlayerInput -> Wrenna.Utility",
        "QM.PlayerInteraction -> Wrenna.CustomCamera2D",
        "QM.PlayerInteraction -> Wrenna.Notebook",
        "QM.PlayerInteraction -> Wrenna.ToggleInv",
        "QM.PlayerMenus -> Wrenna.Cameras",
        "QM.PlayerMenus -> Wrenna.CustomCamera2D",
        "QM.PlayerMenus -> Wrenna.JoymapInputListener",
        "QM.PlayerMenus -> Wrenna.StagioUICursor",
        "QM.RememberFootstepSounds -> Wrenna.Footsteps",
        "QM.RememberTranslatedImage -> Wrenna.LanguageSet<T>",
        "QM.RememberTranslatedImage -> Wrenna.TranslatedImage",
        "QM.RuntimeInventory -> Wrenna.ToggleInv",
        "QM.SaveSystem -> Wrenna.Notebook",
        "QM.ZovuDededoz -> Wrenna.HotspotHighlightsSwitcher",
    ];

    [Fact]
    public void TheFrameworkNamesOnlyTheGameTypesItIsKnownTo()
    {
        var found = FrameworkToGameReferences();

        // The key is the pair of types and the value the place where it first occurs, so a message
        // leads straight to the line.
        var unknown = found.Where(r => !AllowedFrameworkToGame.Contains(r.Key)).Select(r =>
            $"{r.Value}: {r.Key.Replace(" -> ", " names the game's ", StringComparison.Ordinal)}");
        // The list must match in both directions. An entry whose link has gone is a fault too, or
        // it would silently allow the link to return.
        var gone = AllowedFrameworkToGame.Where(a => !found.ContainsKey(a)).Select(a =>
            $"{a}: no longer named; remove it from {nameof(AllowedFrameworkToGame)}");
        var faults = unknown.Concat(gone).ToList();

        Assert.True(faults.Count == 0,
            "The framework (namespace QM) reaches into the game's scripts (namespace Wrenna) where it did not before. " +
            "Move what it needs into the framework, or, if the link is meant, add its line to " +
            $"{nameof(AllowedFrameworkToGame)} in {nameof(LayerAuditTests)}.cs:" + Environment.NewLine +
            string.Join(Environment.NewLine, faults));
    }

    // Words of the engine's own that a type above it is also called: the main camera's tag.
    private static readonly string[] EngineWords = ["MainCamera"];

    [Fact]
    public void TheEngineNamesNothingOfTheFrameworkOrTheGame()
    {
        // Collects the public top-level types of the two upper assemblies. Types in Stagio
        // namespaces are dropped, and so are names that the engine's own assembly also uses, since
        // a literal with such a name proves nothing.
        var names = typeof(Char).Assembly.GetTypes().Concat(typeof(ZarvStudios.ZarvSDK.Platform).Assembly.GetTypes())
            .Where(t => t.IsPublic && t.Namespace is { } ns && !ns.StartsWith("Stagio", StringComparison.Ordinal))
            .Select(t => t.Name)
            .Except(typeof(SceneObject).Assembly.GetTypes().Select(t => t.Name)).Except(EngineWords)
            .ToHashSet(StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (string path in Directory.EnumerateFiles(Path.Combine(Root(), "src", "Stagio"), "*.cs",
            SearchOption.AllDirectories).Where(IsSource))
        {
            string text = File.ReadAllText(path);
            var tree = CSharpSyntaxTree.ParseText(text, path: path);
            // Runs over the raw text, so a forbidden word in a comment or a string is a fault just
            // as in code.
            foreach (Match word in Layered().Matches(text))
            {
                faults.Add($"{Where(tree, word.Index)}: \"{word.Value}\"");
            }

            // A type can also be reached by its name in a string, which the word search misses
            // unless the name is one of its words.
            foreach (var literal in tree.GetRoot().DescendantTokens().Where(t => t.IsKind(SyntaxKind.StringLiteralToken)))
            {
                // The whole literal must equal a type name, case included. A sentence that merely
                // contains one is not reported.
                if (names.Contains(literal.ValueText))
                {
                    faults.Add($"{Where(tree, literal.SpanStart)}: the string \"{literal.ValueText}\" names a type above the engine");
                }
            }
        }

        Assert.True(faults.Count == 0, "The engine knows nothing of the layers above it:" + Environment.NewLine +
            string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The word boundaries make QM match only when it stands alone: QM.Action is caught, but
    /// QM_Trigger is not, as an underscore belongs to the word. Words that begin with Zarv match in
    /// full.
    /// </summary>
    [GeneratedRegex(@"\b(Wrenna|Zarv\w*|QM)\b")]
    private static partial Regex Layered();

    /// <summary>Each framework type and game type that it names, with the first place it does so.</summary>
    private static Dictionary<string, string> FrameworkToGameReferences()
    {
        string source = Path.Combine(Root(), "src", "Wrenna");
        // Each tree keeps its path, from which the place of a link is reported later. The added
        // tree of global usings has no path and declares no types, so it never yields a link.
        var trees = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories).Where(IsSource)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: path))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings))
            .ToList();
        // Built as a library because that needs no entry point. Nothing is emitted; the
        // compilation serves only to resolve names.
        var compilation = CSharpCompilation.Create("Wrenna", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Names that fail to resolve have no symbol and would be passed over, so links could go
        // missing unnoticed. Hence any error fails the test; five are enough to show the cause.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
        Assert.True(errors.Count == 0, "The sources did not compile here: " + string.Join(Environment.NewLine, errors));

        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            // Only types directly in a namespace or file are taken. A nested type is reached
            // through the nodes of its outer type, and its links are listed under that outer type.
            foreach (var type in tree.GetRoot().DescendantNodes().OfType<BaseTypeDeclarationSyntax>()
                .Where(t => t.Parent is BaseNamespaceDeclarationSyntax or CompilationUnitSyntax))
            {
                var declared = model.GetDeclaredSymbol(type);
                if (declared == null || !InNamespace(declared, "QM"))
                {
                    continue;
                }

                // Identifiers and generic names are both simple names. In a dotted expression each
                // part is visited by itself, so the member after a dot is examined as well.
                foreach (var node in type.DescendantNodes().Where(n => n is SimpleNameSyntax))
                {
                    var symbol = model.GetSymbolInfo(node).Symbol;
                    // A member counts as its containing type, so calling a method on a game object
                    // is a link even where the type is not written out. A local variable leads
                    // back to the framework type around it and so drops out below.
                    var named = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
                    // Climbs to the outermost type, so that a nested game type is listed under the
                    // type that holds it.
                    for (var outer = named; outer != null; outer = outer.ContainingType)
                    {
                        named = outer;
                    }

                    if (named != null && InNamespace(named, "Wrenna"))
                    {
                        // The original definition turns a constructed type such as LanguageSet of
                        // some type argument into LanguageSet<T>, which gives one entry for all
                        // arguments.
                        string key = declared.ToDisplayString() + " -> " + named.OriginalDefinition.ToDisplayString();
                        var line = node.GetLocation().GetLineSpan();
                        // TryAdd keeps the first place and ignores later ones. Roslyn counts lines
                        // from 0, editors from 1.
                        found.TryAdd(key, $"{Path.GetRelativePath(Root(), line.Path)}:{line.StartLinePosition.Line + 1}");
                    }
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Compares the outermost namespace, so a type in QM.Something.Deeper counts as QM. A type in
    /// the global namespace has an empty namespace name and matches neither layer.
    /// </summary>
    private static bool InNamespace(ISymbol symbol, string name)
    {
        var ns = symbol.ContainingNamespace;
        // Stops at the namespace whose parent is the global one. The pattern also fails on a null
        // parent, which ends the loop for the global namespace itself.
        while (ns is { ContainingNamespace.IsGlobalNamespace: false })
        {
            ns = ns.ContainingNamespace;
        }

        return ns != null && ns.Name == name;
    }

    // What the build adds to a project with implicit usings.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    // The framework's own references: the runtime, and the assemblies beside the tests but the game's own.
    private static IEnumerable<MetadataReference> References()
    {
        // The runtime supplies this as one string of full paths, joined by the platform's path
        // separator.
        var runtime = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        // Used to leave out files beside the tests that the runtime's list already holds, because
        // the same assembly referenced twice could make its types ambiguous.
        var names = runtime.Select(Path.GetFileName).ToHashSet(StringComparer.Ordinal);
        // The game's own assembly is filtered from both sources, since its types are compiled here
        // from source and would otherwise exist twice.
        return runtime.Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll")
                .Where(p => !names.Contains(Path.GetFileName(p))))
            .Where(p => Path.GetFileName(p) is not ("Wrenna.dll" or "Wrenna.Tests.dll"))
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    /// <summary>
    /// Skips build output, where generated sources would repeat declarations. The separators on
    /// both sides match whole folder names only, so a folder called "objects" is kept.
    /// </summary>
    private static bool IsSource(string path) =>
        !path.Contains(Path.DirectorySeparatorChar + "artifacts" + Path.DirectorySeparatorChar, StringComparison.Ordinal) &&
        !path.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// Turns an offset in the text into a path relative to the root and a line counted from 1.
    /// </summary>
    private static string Where(SyntaxTree tree, int position) =>
        $"{Path.GetRelativePath(Root(), tree.FilePath)}:{tree.GetLineSpan(new Microsoft.CodeAnalysis.Text.TextSpan(position, 0)).StartLinePosition.Line + 1}";

    private static string Root()
    {
        string? folder = AppContext.BaseDirectory;
        // Climbs one folder at a time until the solution file is found. Above the drive's root
        // GetDirectoryName gives null, which ends the loop and leads to the exception.
        while (folder != null && !File.Exists(Path.Combine(folder, "Wrenna.slnx")))
        {
            folder = Path.GetDirectoryName(folder);
        }

        return folder ?? throw new DirectoryNotFoundException("no Wrenna.slnx above the tests");
    }
}
