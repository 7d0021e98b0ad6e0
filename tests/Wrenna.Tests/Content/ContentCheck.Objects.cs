using YamlDotNet.RepresentationModel;

namespace Wrenna.Tests.Content;

// The texts that canvases and scenes show as they stand: each is either filled in by a menu element (which carries
// the line) or is a fault, since it would read the same in every language.
internal sealed partial class ContentCheck
{
    /// <summary>Components that draw a text of their own.</summary>
    private static readonly HashSet<string> TextComponents = ["UIText", "WorldText"];

    /// <summary>The constant IDs of the interface objects that menu elements fill in.</summary>
    private readonly HashSet<int> _linkedUi = [];

    /// <summary>The constant IDs of the interface objects that hold a text, themselves or below.</summary>
    private readonly HashSet<int> _uiWithText = [];

    private void IndexObjects()
    {
        foreach (YamlStream stream in _files.Values)
        {
            foreach (YamlMappingNode map in AllNodes(stream).OfType<YamlMappingNode>())
            {
                foreach (string key in SceneKeys)
                {
                    if (Text(Get(map, key)) is { Length: > 0 } scene)
                    {
                        _enteredScenes.Add(scene);
                    }
                }

                if (Number(Get(map, "linkedUiID")) is int linked)
                {
                    _linkedUi.Add(linked);
                }

                if (Get(map, "name") is not null &&
                    map.AllNodes.OfType<YamlMappingNode>().Any(m => TextComponents.Any(c => Get(m, c) is not null)))
                {
                    _uiWithText.UnionWith(ConstantIDsOf(map));
                }
            }
        }
    }

    /// <summary>The variables of each object with a Variables component, by the object's constant ID.</summary>
    private readonly Dictionary<int, HashSet<int>> _componentVariables = [];

    private void IndexComponentVariables()
    {
        foreach ((string file, YamlStream stream) in _files)
        {
            foreach (YamlMappingNode obj in AllNodes(stream).OfType<YamlMappingNode>())
            {
                if (Get(obj, "Variables") is YamlMappingNode variables)
                {
                    var ids = new HashSet<int>();
                    IndexVariables(file, Get(variables, "vars"), ids);
                    foreach (int id in ConstantIDsOf(obj))
                    {
                        _componentVariables[id] = ids;
                    }
                }
            }
        }
    }

    /// <summary>Every constant ID that a canvas file gives, with those of the templates it builds on.</summary>
    private HashSet<int> ConstantIDsOfCanvas(string file, HashSet<string>? visited = null)
    {
        var ids = new HashSet<int>();
        visited ??= new HashSet<string>(StringComparer.Ordinal);
        if (!visited.Add(file) || !_files.TryGetValue(file, out YamlStream? stream))
        {
            return ids;
        }

        foreach (YamlMappingNode map in AllNodes(stream).OfType<YamlMappingNode>())
        {
            ids.UnionWith(ConstantIDsOf(map));

            if (Text(Get(map, "template")) is { Length: > 0 } template)
            {
                ids.UnionWith(ConstantIDsOfCanvas(template + ".yaml", visited));
            }
        }

        return ids;
    }

    /// <summary>A menu drawn by a canvas names objects of that canvas for itself and for its elements.</summary>
    private void CheckMenuCanvases(string file, YamlStream stream)
    {
        foreach (YamlMappingNode manager in AllNodes(stream).OfType<YamlMappingNode>()
            .Select(m => Get(m, "MenuManager")).OfType<YamlMappingNode>())
        {
            foreach (YamlMappingNode menu in Maps(Get(manager, "menus")))
            {
                if (Get(menu, "canvas") is not YamlMappingNode canvas ||
                    Text(Get(canvas, "template")) is not { Length: > 0 } template)
                {
                    continue;
                }

                HashSet<int> ids = ConstantIDsOfCanvas(template + ".yaml");
                var links = new List<YamlNode>();
                if (Get(menu, "rectTransformID") is { } own)
                {
                    links.Add(own);
                }

                foreach (YamlMappingNode element in Maps(Get(menu, "elements")))
                {
                    links.AddRange(element.Children.Values.OfType<YamlMappingNode>()
                        .Select(body => Get(body, "linkedUiID")).OfType<YamlNode>());
                }

                foreach (YamlNode link in links)
                {
                    if (Number(link) is > 0 and int id && !ids.Contains(id))
                    {
                        Fault(file, link, $"the canvas {template} has no object with the constant ID {id}.");
                    }
                }
            }
        }
    }

    private void CheckComponentVariables(string file, YamlMappingNode map)
    {
        if (Get(map, "componentVariablesID") is YamlSequenceNode holders)
        {
            foreach (YamlNode holder in holders)
            {
                if (Number(holder) is > 0 and int id && !_componentVariables.ContainsKey(id))
                {
                    Fault(file, holder, $"no object with the constant ID {id} has variables.");
                }
            }
        }

        if (Text(Get(map, "location")) != "Component" || Get(map, "variablesConstantID") is not { } at ||
            Number(at) is not (> 0 and int owner))
        {
            return;
        }

        if (!_componentVariables.TryGetValue(owner, out HashSet<int>? variables))
        {
            Fault(file, at, $"no object with the constant ID {owner} has variables.");
        }
        else if (Number(Get(map, "variableID")) is >= 0 and int variable && !variables.Contains(variable))
        {
            Fault(file, Get(map, "variableID")!, $"the variables of object {owner} have no variable {variable}.");
        }
    }

    /// <summary>The constant IDs that an object's components give it (a Remember component and a plain one may both).
    /// </summary>
    private IEnumerable<int> ConstantIDsOf(YamlMappingNode obj)
    {
        foreach ((YamlNode key, YamlNode value) in obj.Children)
        {
            if (_constantIDComponents.Contains(Text(key) ?? "") && value is YamlMappingNode component &&
                Number(Get(component, "constantID")) is > 0 and int id)
            {
                yield return id;
            }
        }
    }

    /// <summary>A menu element's label shows only when its interface object has a text to show it in.</summary>
    private bool LabelIsShown(YamlMappingNode element) =>
        Number(Get(element, "linkedUiID")) is not int linked || _uiWithText.Contains(linked);

    /// <summary>
    /// Whether the player can reach a scene file: the first scene of the list, and every scene that content enters.
    /// A scene that only the tests enter shows no player its texts.
    /// </summary>
    private bool PlayerCanReach(string file)
    {
        if (!IsScene(file))
        {
            return true;
        }

        string scene = file["scenes/".Length..^".yaml".Length];
        return scene == _firstScene || _enteredScenes.Contains(scene);
    }

    private void CheckObjectTexts(string file, YamlStream stream)
    {
        if (!PlayerCanReach(file))
        {
            return;
        }

        foreach (YamlDocument document in stream.Documents)
        {
            if (document.RootNode is YamlSequenceNode roots)
            {
                CheckObjectTexts(file, roots, filledIn: false);
            }
            else if (document.RootNode is YamlMappingNode single && Get(single, "name") is not null)
            {
                CheckObjectTexts(file, new YamlSequenceNode(single), filledIn: false);
            }
        }
    }

    private void CheckObjectTexts(string file, YamlSequenceNode objects, bool filledIn)
    {
        foreach (YamlMappingNode obj in objects.Children.OfType<YamlMappingNode>())
        {
            bool filled = filledIn || ConstantIDsOf(obj).Any(_linkedUi.Contains);
            foreach (string component in TextComponents)
            {
                if (!filled && Get(obj, component) is YamlMappingNode body && Get(body, "text") is { } textNode &&
                    Text(textNode) is { } text && IsWords(text))
                {
                    Fault(file, textNode, $"the text \"{text}\" is shown as it stands, untranslated: let a menu " +
                        "element with a line fill it in.");
                }
            }

            if (Get(obj, "children") is YamlSequenceNode children)
            {
                CheckObjectTexts(file, children, filled);
            }
        }
    }
}
