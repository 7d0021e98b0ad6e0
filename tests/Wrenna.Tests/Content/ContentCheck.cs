using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Wrenna.Tests.Content;

/// <summary>
/// Reads a content folder as authored text and lists what the loader cannot see: a scene, menu, element, item,
/// variable, line, voice clip, asset or action that a file names but that does not exist; a constant ID given twice
/// in one file; a text that is not in the catalogue in every language; and a character that the font of a language
/// cannot draw. Each fault reads "file:line:column: what is wrong".
/// </summary>
/// <remarks>
/// The rules go by field names, never by file, so that new rooms are checked as they are written. Typed references
/// (objects, templates, assets bound to a field of their type) are the loader's to check, and the shipped-content test
/// builds every scene for that.
/// </remarks>
internal sealed partial class ContentCheck
{
    /// <summary>Keys whose number is a line of the catalogue.</summary>
    private static readonly HashSet<string> LineKeys =
        ["lineID", "LineID", "translationID", "TransID", "m_TranslationID", "onTextLineID", "offTextLineID"];

    /// <summary>Keys that hold a text the player reads, which must therefore carry a line of the catalogue.</summary>
    /// <summary>Keys that hold a text the player reads, each with the key of its line where that is not one of the
    /// line keys beside it.</summary>
    private static readonly Dictionary<string, string?> ShownTextKeys = new()
    {
        ["messageText"] = null,
        ["hotspotName"] = null,
        ["altLabel"] = null,
        ["newLocationText"] = null,
        ["BeepText"] = null,
        ["RingText"] = null,
        ["m_Desc"] = null,
        ["Line"] = null,
        ["touchString"] = "touchID",
        ["buttonString"] = "buttonID",
    };

    /// <summary>Keys that list texts which the game looks up in the catalogue by the text itself.</summary>
    private static readonly HashSet<string> CataloguedTextKeys = ["DialogueLines"];

    /// <summary>Keys whose text names a scene.</summary>
    private static readonly HashSet<string> SceneKeys = ["sceneName", "previousSceneName"];

    /// <summary>Keys whose text names a menu.</summary>
    private static readonly HashSet<string> MenuKeys = ["menuToChange", "menuName", "menuToCheck", "switchMenuTitle"];

    /// <summary>Keys whose text names an element of the menu named beside it.</summary>
    private static readonly HashSet<string> ElementKeys = ["elementToChange", "elementName"];

    /// <summary>Keys whose numbers are inventory items (-1 for none).</summary>
    private static readonly HashSet<string> ItemKeys = ["invID", "combineID"];

    /// <summary>Keys whose number is an action of the same list to skip to.</summary>
    private static readonly HashSet<string> SkipKeys =
        ["skipAction", "skipActionTrue", "skipActionFail", "skipActionActual", "skipActionTrueActual"];

    private readonly string _root;
    private readonly List<string> _faults = [];
    private readonly Dictionary<string, YamlStream> _files = new(StringComparer.Ordinal);
    private readonly HashSet<string> _contentFiles = new(StringComparer.Ordinal);

    private readonly HashSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _enteredScenes = new(StringComparer.Ordinal);
    private string? _firstScene;
    private readonly Dictionary<string, HashSet<string>> _menus = new(StringComparer.Ordinal);
    private readonly HashSet<int> _items = [];
    private readonly HashSet<int> _globalVariables = [];
    private readonly Dictionary<string, HashSet<int>> _localVariables = new(StringComparer.Ordinal);
    private readonly Dictionary<int, CatalogueLine> _lines = [];
    private readonly HashSet<string> _constantIDComponents;
    private List<string> _languages = [];

    private ContentCheck(string root)
    {
        _root = root;
        _constantIDComponents = typeof(ConstantID).Assembly.GetTypes()
            .Where(t => typeof(ConstantID).IsAssignableFrom(t))
            .Select(t => t.Name)
            .ToHashSet(StringComparer.Ordinal);
    }

    private sealed record CatalogueLine(string File, Mark At, string Text, string Owner, List<string> Translations);

    /// <summary>Every fault of the content folder at <paramref name="root"/>, in file order.</summary>
    public static IReadOnlyList<string> Run(string root)
    {
        var check = new ContentCheck(root);
        check.ReadFiles();
        check.IndexNames();
        check.IndexObjects();
        check.IndexComponentVariables();
        check.CheckScenesList();
        check.CheckCatalogue();
        foreach ((string file, YamlStream stream) in check._files)
        {
            foreach (YamlDocument document in stream.Documents)
            {
                check.Walk(file, document.RootNode, null);
            }

            check.CheckConstantIDs(file, stream);
            check.CheckObjectTexts(file, stream);
            check.CheckMenuCanvases(file, stream);
        }

        check.CheckCsvFiles();
        return check._faults;
    }

    private void ReadFiles()
    {
        foreach (string path in Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(_root, path).Replace('\\', '/');
            _contentFiles.Add(relative);
            if (!relative.EndsWith(".yaml", StringComparison.Ordinal))
            {
                continue;
            }

            var stream = new YamlStream();
            try
            {
                using var reader = new StreamReader(path);
                stream.Load(reader);
            }
            catch (YamlDotNet.Core.YamlException e)
            {
                _faults.Add($"{relative}:{e.Start.Line}:{e.Start.Column}: not readable YAML: {e.Message}");
                continue;
            }

            _files[relative] = stream;
        }
    }

    private void Fault(string file, YamlNode at, string what) =>
        _faults.Add($"{file}:{at.Start.Line}:{at.Start.Column}: {what}");

    private static IEnumerable<YamlNode> AllNodes(YamlStream stream) =>
        stream.Documents.SelectMany(d => d.AllNodes);

    private static string? Text(YamlNode? node) => node is YamlScalarNode { Value: { } value } ? value : null;

    private static int? Number(YamlNode? node) =>
        int.TryParse(Text(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static YamlNode? Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out YamlNode? value) ? value : null;

    private static IEnumerable<YamlMappingNode> Maps(YamlNode? node) =>
        node is YamlSequenceNode sequence ? sequence.Children.OfType<YamlMappingNode>() : [];

    /// <summary>Whether a text reads as words; a lone letter or a sign is the same in every language.</summary>
    private static bool IsWords(string text) => text.Count(char.IsLetter) >= 2;

    private bool IsScene(string file) => file.StartsWith("scenes/", StringComparison.Ordinal);
}
