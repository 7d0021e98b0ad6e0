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

                if (Get(map, "name") is not null && ConstantIDOf(map) is int id &&
                    map.AllNodes.OfType<YamlMappingNode>().Any(m => TextComponents.Any(c => Get(m, c) is not null)))
                {
                    _uiWithText.Add(id);
                }
            }
        }
    }

    private int? ConstantIDOf(YamlMappingNode obj)
    {
        foreach ((YamlNode key, YamlNode value) in obj.Children)
        {
            if (_constantIDComponents.Contains(Text(key) ?? "") && value is YamlMappingNode component &&
                Number(Get(component, "constantID")) is > 0 and int id)
            {
                return id;
            }
        }

        return null;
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
            bool filled = filledIn || (ConstantIDOf(obj) is int id && _linkedUi.Contains(id));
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
