/*
 * Holds YAML content to the names and numbers that the content itself defines. IndexNames fills
 * the tables of scenes, menus, items, variables and catalogue lines, and reports repeated IDs as
 * it goes. Walk then goes down a node tree and hands mappings, action lists and scalars to checks
 * that look their references up in those tables. The indexes must be complete before Walk starts,
 * those of IndexObjects and IndexComponentVariables included, or a valid reference would be
 * reported as missing. The scene list, catalogue, constant IDs and CSV tables have checks of their
 * own outside Walk.
 */
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Wrenna.Tests.Content;

// What the content defines, and the rules that each field is held to.
internal sealed partial class ContentCheck
{
    /// <summary>
    /// Needs at least one slash and allows no spaces: "ui/icons/key#gold" matches, "key" does not.
    /// Plain words such as "and/or" match too, which is why CheckScalar also asks for a folder
    /// named by the first part.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][\w-]*(/[\w.-]+)+(#[\w.-]+)?$")]
    private static partial Regex ContentPath();

    private void IndexNames()
    {
        // A scenes.yaml that is absent, empty or not a list adds no names and raises no fault
        // here.
        if (_files.TryGetValue("scenes.yaml", out YamlStream? list) && list.Documents.Count > 0 &&
            list.Documents[0].RootNode is YamlSequenceNode names)
        {
            foreach (YamlNode name in names)
            {
                if (Text(name) is { } scene)
                {
                    // Only the first name sticks. PlayerCanReach counts that scene as reached even
                    // when no content enters it.
                    _firstScene ??= scene;
                    _scenes.Add(scene);
                }
            }
        }

        foreach ((string file, YamlStream stream) in _files)
        {
            foreach (YamlMappingNode map in AllNodes(stream).OfType<YamlMappingNode>())
            {
                if (Get(map, "MenuManager") is YamlMappingNode menus)
                {
                    IndexMenus(menus);
                }

                if (Get(map, "InventoryManager") is YamlMappingNode inventory)
                {
                    foreach (YamlMappingNode item in Maps(Get(inventory, "items")))
                    {
                        // One set serves all files, so an item ID repeated in another file is a
                        // duplicate as well.
                        if (Number(Get(item, "id")) is int id && !_items.Add(id))
                        {
                            Fault(file, item, $"the item ID {id} is given twice.");
                        }
                    }
                }

                if (Get(map, "VariablesManager") is YamlMappingNode variables)
                {
                    // Global variables share one set across the files, while local ones below get
                    // a set for each file, so two scenes may use the same local ID.
                    IndexVariables(file, Get(variables, "vars"), _globalVariables);
                }

                if (Get(map, "LocalVariables") is YamlMappingNode locals)
                {
                    IndexVariables(file, Get(locals, "localVars"), LocalVariablesOf(file));
                }

                if (Get(map, "languages") is YamlSequenceNode languages && Get(map, "lines") is YamlSequenceNode lines)
                {
                    // An entry without text becomes "" instead of being dropped, because
                    // CheckCatalogue pairs languages with translations by position.
                    _languages = [.. languages.Children.Select(l => Text(l) ?? "")];
                    IndexLines(file, lines);
                }
            }
        }
    }

    private void IndexMenus(YamlMappingNode manager)
    {
        foreach (YamlMappingNode menu in Maps(Get(manager, "menus")))
        {
            // Other content refers to a menu by its title, so one without a title has nothing to
            // be indexed under.
            if (Text(Get(menu, "title")) is not { } title)
            {
                continue;
            }

            var elements = new HashSet<string>(StringComparer.Ordinal);
            foreach (YamlMappingNode element in Maps(Get(menu, "elements")))
            {
                // An element is a mapping from its kind to its body, so the title sits one level
                // down: {MenuButton: {title: Start}} adds "Start".
                foreach (YamlMappingNode body in element.Children.Values.OfType<YamlMappingNode>())
                {
                    if (Text(Get(body, "title")) is { } name)
                    {
                        elements.Add(name);
                    }
                }
            }

            // A later menu with the same title replaces the elements of the earlier one.
            _menus[title] = elements;
        }
    }

    /// <summary>
    /// The set "into" may already hold IDs from other files, while "first" knows only this list. A
    /// duplicate of an ID from elsewhere is thus reported without the place where it was first
    /// given.
    /// </summary>
    private void IndexVariables(string file, YamlNode? list, HashSet<int> into)
    {
        var first = new Dictionary<int, Mark>();
        // Gathered before the loop so that the ID proposed for a duplicate is not one used further
        // down: for 3, 3, 4 the second 3 is told 5, not 4.
        List<int> all = [.. Maps(list).Select(v => Number(Get(v, "id"))).OfType<int>()];
        foreach (YamlMappingNode variable in Maps(list))
        {
            if (Number(Get(variable, "id")) is int id && !into.Add(id))
            {
                Fault(file, variable, $"the variable ID {id} is given twice{FirstAt(first, id)}; {FreeAbove(all, id)}.");
            }
            else if (Number(Get(variable, "id")) is int fresh)
            {
                first.TryAdd(fresh, variable.Start);
            }
        }
    }

    /// <summary>
    /// Returns the stored set itself, made empty on first request, so what IndexVariables adds to
    /// it is what CheckVariable later reads. A file without local variables gets an empty set, not
    /// null.
    /// </summary>
    private HashSet<int> LocalVariablesOf(string file)
    {
        if (!_localVariables.TryGetValue(file, out HashSet<int>? ids))
        {
            _localVariables[file] = ids = [];
        }

        return ids;
    }

    private void IndexLines(string file, YamlSequenceNode lines)
    {
        foreach (YamlMappingNode line in lines.Children.OfType<YamlMappingNode>())
        {
            // Without an ID the line has no key in the table, so it is reported and left out of
            // the later catalogue checks.
            if (Number(Get(line, "lineID")) is not int id)
            {
                Fault(file, line, "a line of the catalogue has no lineID.");
                continue;
            }

            // A translation without text is kept as "" so that those after it stay at the position
            // of their language.
            var translations = Get(line, "translationText") is YamlSequenceNode texts
                ? texts.Children.Select(t => Text(t) ?? "").ToList()
                : [];
            var entry = new CatalogueLine(file, line.Start, Text(Get(line, "text")) ?? "", Text(Get(line, "owner")) ?? "",
                translations);
            // The first entry with an ID stays in the table. A repeated one is reported but not
            // kept, so its own texts are not checked by CheckCatalogue.
            if (!_lines.TryAdd(id, entry))
            {
                // The free ID is sought among the lines indexed so far and all those of this list,
                // including lines that the loop has not reached yet.
                Fault(file, line, $"the line ID {id} is given twice (first at line {_lines[id].At.Line}); "
                    + $"{FreeAbove([.. _lines.Keys, .. lines.Children.OfType<YamlMappingNode>().Select(l => Number(Get(l, "lineID"))).OfType<int>()], id)}.");
            }
        }
    }

    private void CheckScenesList()
    {
        // Goes from the list to the files only: a scene file that the list leaves out is not
        // reported here.
        foreach (string scene in _scenes)
        {
            if (!_files.ContainsKey($"scenes/{scene}.yaml"))
            {
                _faults.Add($"scenes.yaml: the scene '{scene}' is listed, but there is no scenes/{scene}.yaml.");
            }
        }
    }

    /// <summary>Every line has a text in every language, every character of which its language's font can draw.</summary>
    private void CheckCatalogue()
    {
        var fonts = new LanguageFonts(_root);
        foreach ((int id, CatalogueLine line) in _lines)
        {
            string where = $"{line.File}:{line.At.Line}:{line.At.Column}";
            if (line.Text.Length == 0)
            {
                _faults.Add($"{where}: line {id} has no text.");
            }

            for (int language = 0; language < _languages.Count; language++)
            {
                // Language 0 is the line's own text, and language n is translation n - 1. With
                // three languages and one translation, language 2 asks for index 1, which is not
                // below the count of 1, and gets "".
                string text = language == 0 ? line.Text : language - 1 < line.Translations.Count
                    ? line.Translations[language - 1]
                    : "";
                // Blank counts as missing. When the line's own text is empty that has been
                // reported above, and its blank translations are not reported on top of it.
                if (language > 0 && text.Trim().Length == 0 && line.Text.Length > 0)
                {
                    _faults.Add($"{where}: line {id} has no {_languages[language]} text.");
                    continue;
                }

                string missing = fonts.Missing(_languages[language], text);
                if (missing.Length > 0)
                {
                    // Runes keep a character outside the basic plane whole, where single chars
                    // would show two surrogate halves. The number is in hex with at least four
                    // digits: é gives U+00E9.
                    _faults.Add($"{where}: line {id} in {_languages[language]} has characters that its font lacks: " +
                        string.Join(" ", missing.EnumerateRunes().Select(r => $"'{r}' (U+{r.Value:X4})")) + ".");
                }
            }

            // The list of languages includes that of the line's own text, so three languages leave
            // room for two translations.
            if (line.Translations.Count > _languages.Count - 1)
            {
                _faults.Add($"{where}: line {id} has {line.Translations.Count} translations for " +
                    $"{_languages.Count - 1} further languages.");
            }

            CheckVoice(where, id, line);
        }
    }

    /// <summary>A line tagged for a voice ("&amp;11 ...") names its clip, which must exist.</summary>
    private void CheckVoice(string where, int id, CatalogueLine line)
    {
        var manager = new SpeechManagerCustom();
        // The speech manager works out the path, so the check follows its naming. An empty path is
        // taken to mean that there is no clip to look for.
        string clip = manager.CustomAssetPathAndName(new SpeechLine { owner = line.Owner, text = line.Text }, "", false);
        if (clip.Length > 0 && !HasAsset(clip))
        {
            _faults.Add($"{where}: line {id} is voiced by '{clip}', which does not exist.");
        }
    }

    /// <summary>
    /// The key is the one that the node stands under, null where there is none. Items of a sequence
    /// inherit the key of the sequence, so a scalar in a list is reported under the list's name,
    /// and a mapping in it is judged by that name.
    /// </summary>
    private void Walk(string file, YamlNode node, string? key)
    {
        switch (node)
        {
            case YamlMappingNode map:
                // The ID tells an element from other mappings whose key starts with "Menu". An
                // element linked to an interface object without a text does not count, since its
                // label is not seen and needs no line.
                CheckMapping(file, map, key is not null && key.StartsWith("Menu", StringComparison.Ordinal) &&
                    Get(map, "ID") is not null && LabelIsShown(map));
                foreach ((YamlNode childKey, YamlNode value) in map.Children)
                {
                    Walk(file, value, Text(childKey));
                }

                break;
            case YamlSequenceNode sequence:
                if (key == "actions")
                {
                    // Skip targets are positions in the list, so they are checked here, where its
                    // length is known, and not at the single action.
                    CheckSkips(file, sequence);
                }

                foreach (YamlNode child in sequence.Children)
                {
                    Walk(file, child, key);
                }

                break;
            case YamlScalarNode scalar:
                CheckScalar(file, scalar, key);
                break;
        }
    }

    private void CheckMapping(string file, YamlMappingNode map, bool isMenuElement)
    {
        // A mapping with translationText is itself a line of the catalogue: its ID defines the
        // line instead of referring to one, and its text needs no further line.
        bool inCatalogue = Get(map, "translationText") is not null;
        foreach ((YamlNode keyNode, YamlNode value) in map.Children)
        {
            string key = Text(keyNode) ?? "";
            // A negative ID passes as no reference, but 0 is a real one and must exist.
            if (LineKeys.Contains(key) && !inCatalogue && Number(value) is >= 0 and int id && !_lines.ContainsKey(id))
            {
                Fault(file, value, $"{key} {id} is not a line of the catalogue.");
            }

            // The plain key "scene" is read as a scene name only within a line of the catalogue;
            // elsewhere it is left alone.
            if ((SceneKeys.Contains(key) || (key == "scene" && inCatalogue)) && Text(value) is { Length: > 0 } scene &&
                !_scenes.Contains(scene))
            {
                Fault(file, value, $"there is no scene '{scene}' in scenes.yaml.");
            }

            if (MenuKeys.Contains(key) && Text(value) is { Length: > 0 } menu)
            {
                // The whole mapping goes along because the names of the menu's elements stand
                // beside the menu's name.
                CheckMenu(file, map, value, menu);
            }

            if (ItemKeys.Contains(key))
            {
                // A single value is treated as a list of one, so both ways of writing items take
                // the same check.
                foreach (YamlNode item in value is YamlSequenceNode list ? list.Children : [value])
                {
                    if (Number(item) is >= 0 and int itemID && !_items.Contains(itemID))
                    {
                        Fault(file, item, $"{key} {itemID} is not an item of the inventory.");
                    }
                }
            }

            if (key == "variableID" && Number(value) is >= 0 and int variable)
            {
                CheckVariable(file, map, value, variable);
            }
        }

        CheckShownText(file, map, inCatalogue, isMenuElement);
        CheckComponentVariables(file, map);
    }

    private void CheckMenu(string file, YamlMappingNode map, YamlNode at, string menu)
    {
        if (!_menus.TryGetValue(menu, out HashSet<string>? elements))
        {
            Fault(file, at, $"there is no menu '{menu}'.");
            // With the menu unknown there are no elements to compare with, so one fault is enough.
            return;
        }

        foreach (string key in ElementKeys)
        {
            if (Get(map, key) is { } elementNode && Text(elementNode) is { Length: > 0 } element &&
                !elements.Contains(element))
            {
                Fault(file, elementNode, $"the menu '{menu}' has no element '{element}'.");
            }
        }
    }

    private void CheckVariable(string file, YamlMappingNode map, YamlNode at, int variable)
    {
        // A variable without a location is taken as global. "Component" matches no case here, as
        // CheckComponentVariables handles it.
        switch (Text(Get(map, "location")) ?? "Global")
        {
            case "Global" when !_globalVariables.Contains(variable):
                Fault(file, at, $"there is no global variable {variable}.");
                break;
            // Local IDs are known by the file that declares them, so a file that is not a scene
            // has no set of its own to be held to and is passed over.
            case "Local" when IsScene(file) && !LocalVariablesOf(file).Contains(variable):
                Fault(file, at, $"this scene has no local variable {variable}.");
                break;
        }
    }

    /// <summary>A text the player reads carries a line, and the catalogue holds that same text for it.</summary>
    private void CheckShownText(string file, YamlMappingNode map, bool inCatalogue, bool isMenuElement)
    {
        if (inCatalogue)
        {
            return;
        }

        foreach ((YamlNode keyNode, YamlNode value) in map.Children)
        {
            string key = Text(keyNode) ?? "";
            if (CataloguedTextKeys.Contains(key))
            {
                // These texts carry no line ID and are matched by their wording instead.
                CheckCataloguedTexts(file, value);
                continue;
            }

            // "label" is too general a key to count everywhere, so it is taken as shown text only
            // in a menu element.
            if (!(ShownTextKeys.ContainsKey(key) || (key == "label" && isMenuElement)) ||
                Text(value) is not { } text || !IsWords(text))
            {
                continue;
            }

            // A text key may name the one key that holds its line. When this is null, as for a
            // "label" without an entry, the first valid ID under any of LineKeys serves.
            string? ownKey = ShownTextKeys.GetValueOrDefault(key);
            int? id = map.Children
                .Where(pair => ownKey is null ? LineKeys.Contains(Text(pair.Key) ?? "") : Text(pair.Key) == ownKey)
                .Select(pair => Number(pair.Value))
                .FirstOrDefault(n => n >= 0);
            // An ID that the catalogue lacks raises nothing in either branch; CheckMapping reports
            // it for the keys in LineKeys. The texts are compared exactly, case and spaces
            // included.
            if (id is not int line)
            {
                Fault(file, value, $"the text \"{text}\" has no line in the catalogue, so it is never translated.");
            }
            else if (_lines.TryGetValue(line, out CatalogueLine? entry) && entry.Text != text)
            {
                Fault(file, value, $"the text \"{text}\" differs from line {line}'s \"{entry.Text}\".");
            }
        }
    }

    private void CheckCataloguedTexts(string file, YamlNode list)
    {
        foreach (YamlNode item in list is YamlSequenceNode sequence ? sequence.Children : [list])
        {
            if (Text(item) is { Length: > 0 } text && !_lines.Values.Any(line => line.Text == text))
            {
                Fault(file, item, $"the text \"{text}\" is not a line of the catalogue, so it is never translated.");
            }
        }
    }

    /// <summary>An action that skips to another names one of its own list.</summary>
    private void CheckSkips(string file, YamlSequenceNode actions)
    {
        foreach (YamlMappingNode action in actions.Children.OfType<YamlMappingNode>())
        {
            foreach (YamlMappingNode body in action.Children.Values.OfType<YamlMappingNode>())
            {
                foreach ((YamlNode keyNode, YamlNode value) in body.Children)
                {
                    // Targets count from 0: in a list of four actions 3 is the last valid one, and
                    // 4 or -1 is a fault.
                    if (SkipKeys.Contains(Text(keyNode) ?? "") && Number(value) is int target &&
                        (target < 0 || target >= actions.Children.Count))
                    {
                        Fault(file, value, $"{Text(keyNode)} {target} is outside this list of " +
                            $"{actions.Children.Count} actions.");
                    }
                }
            }
        }
    }

    /// <summary>A text that reads as a path into the content folder names a file that exists.</summary>
    private void CheckScalar(string file, YamlScalarNode scalar, string? key)
    {
        // Both the shape and an existing top folder are needed before a text is judged as a path,
        // so ordinary words with a slash raise no fault.
        if (scalar.Value is not { } text || !ContentPath().IsMatch(text) ||
            !Directory.Exists(Path.Combine(_root, text.Split('/')[0])))
        {
            return;
        }

        if (!HasAsset(text))
        {
            Fault(file, scalar, $"{key ?? "the value"} names '{text}', which does not exist.");
        }
    }

    /// <summary>Whether a path (without extension, perhaps with "#sprite") names a file or folder of the content.</summary>
    private bool HasAsset(string path)
    {
        string[] parts = path.Split('#', 2);
        string stem = parts[0].TrimEnd('/');
        if (Directory.Exists(Path.Combine(_root, stem)))
        {
            // A folder can be named as a whole, but it has no sprites, so a "#" after it fails.
            return parts.Length == 1;
        }

        // Takes the exact name, or the stem plus one extension. For "ui/key", "ui/key.png" fits;
        // "ui/keyring.png" fails as no dot follows the stem, and "ui/key.a.png" fails for its
        // second dot. The length test keeps f[stem.Length] within the string.
        string? found = _contentFiles.FirstOrDefault(f =>
            f == stem || (f.StartsWith(stem, StringComparison.Ordinal) && f.Length > stem.Length && f[stem.Length] == '.' &&
                !f.EndsWith(".sprites.yaml", StringComparison.Ordinal) && f.IndexOf('.', stem.Length + 1) < 0));
        if (found is null)
        {
            return false;
        }

        return parts.Length == 1 || SpriteNames(stem).Contains(parts[1]);
    }

    /// <summary>
    /// Without a sheet beside the image the set is empty, so HasAsset then refuses any sprite name.
    /// </summary>
    private HashSet<string> SpriteNames(string stem)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (_files.TryGetValue(stem + ".sprites.yaml", out YamlStream? sheet) && sheet.Documents.Count > 0 &&
            sheet.Documents[0].RootNode is YamlMappingNode root)
        {
            foreach (YamlMappingNode sprite in Maps(Get(root, "sprites")))
            {
                if (Text(Get(sprite, "name")) is { } name)
                {
                    names.Add(name);
                }
            }
        }

        return names;
    }

    /// <summary>Every constant ID that a file gives.</summary>
    private List<int> ConstantIDsOf(YamlStream stream) =>
        [.. AllNodes(stream).OfType<YamlMappingNode>().SelectMany(map => map.Children)
            .Where(pair => _constantIDComponents.Contains(Text(pair.Key) ?? "") && pair.Value is YamlMappingNode)
            .Select(pair => Number(Get((YamlMappingNode)pair.Value, "constantID"))).OfType<int>()];

    /// <summary>Where a duplicated ID was first given, when known.</summary>
    private static string FirstAt(Dictionary<int, Mark> first, int id) =>
        first.TryGetValue(id, out Mark at) ? $" (first at line {at.Line})" : "";

    /// <summary>The ID to give instead of a duplicate: the lowest that no entry uses above it, in the same block.</summary>
    private static string FreeAbove(IEnumerable<int> used, int id)
    {
        var taken = new HashSet<int>(used);
        // Gaps below the duplicate are not offered: with 2, 5, 6 and 8 used, a second 5 is told 7.
        int free = id + 1;
        while (taken.Contains(free))
        {
            free++;
        }

        return $"the lowest free ID above it is {free}";
    }

    /// <summary>Within one file, the objects that save their state each have their own constant ID.</summary>
    private void CheckConstantIDs(string file, YamlStream stream)
    {
        // Made anew for each call, so the same ID may stand in two files. It spans the components
        // of all objects, so two components of one object that share an ID are reported too.
        var seen = new Dictionary<int, Mark>();
        foreach (YamlMappingNode map in AllNodes(stream).OfType<YamlMappingNode>())
        {
            foreach ((YamlNode keyNode, YamlNode value) in map.Children)
            {
                // An ID that is missing, zero or negative is passed over, so several objects may
                // have it.
                if (!_constantIDComponents.Contains(Text(keyNode) ?? "") || value is not YamlMappingNode component ||
                    Number(Get(component, "constantID")) is not (> 0 and int id))
                {
                    continue;
                }

                if (!seen.TryAdd(id, value.Start))
                {
                    Fault(file, value, $"the constant ID {id} is given twice in this file (first at line {seen[id].Line}); "
                        + $"{FreeAbove(ConstantIDsOf(stream), id)}.");
                }
            }
        }
    }

    /// <summary>Tables are read as the game reads them: a header, and each row with every column.</summary>
    private void CheckCsvFiles()
    {
        foreach (string file in _contentFiles.Where(f => f.EndsWith(".csv", StringComparison.Ordinal)))
        {
            string[] rows = File.ReadAllLines(Path.Combine(_root, file));
            // The header sets the number of columns. An empty file gives 0, and the loop then has
            // no rows to visit.
            int columns = rows.Length == 0 ? 0 : rows[0].Split('|').Length;
            for (int row = 1; row < rows.Length; row++)
            {
                // Empty rows are allowed. Under the header "id|name|text" the row "4|Ann" has 2
                // columns and is reported; the message adds 1 to the index because file lines
                // count from 1.
                if (rows[row].Length > 0 && rows[row].Split('|').Length != columns)
                {
                    _faults.Add($"{file}:{row + 1}:1: this row has {rows[row].Split('|').Length} columns, not {columns}.");
                }
            }
        }
    }
}
